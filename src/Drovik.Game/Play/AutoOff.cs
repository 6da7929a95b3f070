using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Hides its object after it has been shown for 3 seconds of game time.</summary>
public sealed class AutoOff : Component
{
    public const float ShownSeconds = 3f;

    public float time;

    protected override void OnUpdate()
    {
        time += Time.DeltaTime;
        if (time > ShownSeconds)
        {
            time = 0f;
            GameObject.SetActive(false);
        }
    }
}
