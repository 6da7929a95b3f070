using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Turns every frame to look at <see cref="Target"/>.</summary>
public sealed class LookAt : Component
{
    public Transform? Target;

    protected override void OnUpdate()
    {
        if (Target != null && Target.GameObject.Exists())
        {
            Transform.LookAt(Target.Position);
        }
    }
}
