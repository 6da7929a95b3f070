using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>Turns its object about the vertical axis: the shown car on its stand, the disco lights.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 18f;

    protected override void OnUpdate() =>
        Transform.Rotation = Rotations.Euler(0f, degreesPerSecond * Time.UnscaledDeltaTime, 0f) * Transform.Rotation;
}
