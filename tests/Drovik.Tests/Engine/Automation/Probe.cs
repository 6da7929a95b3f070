using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Tests.Engine.Automation;

/// <summary>Records, frame by frame, what the game saw of the keys scripts press.</summary>
internal sealed class Probe : Component
{
    public List<bool> SpaceDown { get; } = new();

    public List<bool> SpacePressed { get; } = new();

    public int FramesWithW { get; private set; }

    protected internal override void OnUpdate()
    {
        SpaceDown.Add(World.Input.IsKeyDown(Key.Space));
        SpacePressed.Add(World.Input.WasKeyPressed(Key.Space));
        if (World.Input.IsKeyDown(Key.W))
        {
            FramesWithW++;
        }
    }
}
