using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Game.Shell.Panels;

/// <summary>Hands Back presses to the world's <see cref="PanelStack"/> and drops panels lost to a scene change.</summary>
public sealed class PanelBackInput : Component
{
    protected override void OnUpdate()
    {
        var stack = PanelStack.Of(World);
        stack.DropClosed();
        if (World.Input.WasPressed(MenuActions.Back))
        {
            stack.Back();
        }
    }
}
