using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Turns about its own vertical axis (spinning cash, badges, signs) by <see cref="speed"/> degrees per scaled second.</summary>
public sealed class moveObstacle : Component
{
    public float speed = 5f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, speed * Time.DeltaTime);
}
