using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>A display-only speed capture: it flashes and shows the speed, with no reward.</summary>
public sealed class cameraDetector : Component
{
    public int speed;
    public Vector4[] colors = Array.Empty<Vector4>();
    public GameObject? captureEffect;
}
