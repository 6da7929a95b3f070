using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>The four-direction car reset.</summary>
public sealed class RaycastChecking : Component
{
    public float resetDistance = 5f;
    public int obstacleLayer;
}
