using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Game.Guidance;

/// <summary>A test helper: S stops the route line, A draws it again.</summary>
public sealed class DrawAndStopInputs : Component
{
    public NavmeshPathDraw? navmeshDraw;

    protected override void OnUpdate()
    {
        if (World.Input.WasKeyPressed(Key.S))
        {
            navmeshDraw?.Stop();
        }

        if (World.Input.WasKeyPressed(Key.A))
        {
            navmeshDraw?.Draw();
        }
    }
}
