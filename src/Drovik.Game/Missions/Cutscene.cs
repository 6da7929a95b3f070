using Drovik.Engine.Animation;
using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>The race-start cutscene's two camera objects; its timeline's end signal calls <see cref="CutsceneEnd"/>.</summary>
public sealed class Cutscene : Component
{
    public const string EndSignal = "CutsceneEnd";

    public GameObject? LastCamera;
    public GameObject? FirstCamera;

    protected override void OnCreated() => GetComponent<TimelinePlayer>()?.BindSignal(EndSignal, CutsceneEnd);

    public void CutsceneEnd()
    {
        LastCamera?.SetActive(false);
        MissionSystem.Instance?.EndRaceCutscene();
        FirstCamera?.SetActive(true);
    }
}
