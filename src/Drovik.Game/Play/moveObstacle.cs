using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Turns about its own vertical axis (windmills, signs, fans).</summary>
public sealed class moveObstacle : Component
{
    public float speed = 5f;
}
