using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Game.Play;

namespace Drovik.Game.Missions;

/// <summary>The race-start cutscene's two camera objects; its timeline's end signal calls <see cref="CutsceneEnd"/>.
/// The scene controller owns which camera shows: <see cref="LastCamera"/> holds the screen during the intro and
/// <see cref="FirstCamera"/> (the chase camera) comes back when the hold ends.</summary>
public sealed class Cutscene : Component
{
    public const string EndSignal = "CutsceneEnd";

    public GameObject? LastCamera;
    public GameObject? FirstCamera;

    protected override void OnCreated() => GetComponent<TimelinePlayer>()?.BindSignal(EndSignal, CutsceneEnd);

    public void CutsceneEnd()
    {
        LevelManager.instance?.ReleaseScreen(LastCamera);
        MissionSystem.Instance?.EndRaceCutscene();
    }
}
