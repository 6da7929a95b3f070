using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Scenes.Demo;

/// <summary>Turns its object around the vertical axis (scaled time), so a still frame shows the loop is running.</summary>
public sealed class DemoSpinner : Component
{
    public float degreesPerSecond = 45f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
}
