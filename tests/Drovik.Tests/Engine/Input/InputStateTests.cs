/*
 * Checks that input actions and axes hand back what was set on them. The action test works through
 * a World, because running a frame is what turns a fresh press into a held one; the axis test
 * needs just a bare InputState.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Tests.Engine.Input;

public sealed class InputStateTests
{
    [Fact]
    public void Declared_actions_keep_their_own_state_however_many_there_are()
    {
        using var world = new World();
        var input = world.Input;
        // 70 actions are more than the bits of one 64-bit word, so state packed into a single word
        // would make some of them collide.
        var actions = Enumerable.Range(0, 70).Select(i => new InputAction($"Action{i}", [])).ToArray();
        var never = new InputAction("Never", [Key.Z]);

        for (var i = 0; i < actions.Length; i += 2)
        {
            input.SetAction(actions[i], true);
        }

        Assert.All(actions, (a, i) => Assert.Equal(i % 2 == 0, input.IsDown(a) && input.WasPressed(a)));
        Assert.False(input.IsDown(never) || input.WasPressed(never) || input.WasReleased(never));

        // The frame ends the press edge: action 66 is still down but no longer newly pressed.
        world.RunFrame(1f / 60f);
        input.SetAction(actions[68], false);
        Assert.True(input.IsDown(actions[66]) && !input.WasPressed(actions[66]));
        Assert.True(input.WasReleased(actions[68]) && !input.IsDown(actions[68]));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Axes_read_what_was_set_and_zero_for_non_numbers(float set, float read)
    {
        var input = new InputState();
        var steer = new InputAxis("Steer", PadAxis.LeftStickX);
        // An axis that was never set reads 0.
        Assert.Equal(0f, input.GetAxis(steer));

        input.SetAxis(steer, set);

        Assert.Equal(read, input.GetAxis(steer));
    }
}
