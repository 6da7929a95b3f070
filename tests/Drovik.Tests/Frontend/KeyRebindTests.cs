/*
 * Checks the rules for rebinding keys and pad buttons on a small hand-made map, and then the
 * shipped defaults against the same clash rule. KeyRebind hands back an outcome with a map, a
 * Changed flag and a message; the tests read the resulting bindings from that map. Two actions
 * clash only when they can be live at the same time, so one key may serve both a driving and a
 * walking action.
 */
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Tests.Frontend;

public sealed class KeyRebindTests
{
    /// <summary>
    /// The tests share this map, so a rebind has to leave it untouched and put its changes in the
    /// outcome's map. The expected strings below are worked out from these rows; changing a binding
    /// here changes them too.
    /// </summary>
    private static readonly KeyMap Map = new(new[]
    {
        new ActionBinding("Accelerate", Key.W, Key.Up, "RightTrigger"),
        new ActionBinding("Brake", Key.S, Key.Down, "LeftTrigger"),
        new ActionBinding("Nitro", Key.LeftShift, Key.None, "FaceDown"),
        new ActionBinding("Interact", Key.E, Key.None, "FaceUp"),
        new ActionBinding("Run", Key.LeftShift, Key.None, "LeftBumper"),
        new ActionBinding("Jump", Key.Space, Key.None, "FaceDown"),
        new ActionBinding("Back", Key.Escape, Key.None, "FaceRight"),
        new ActionBinding("MenuUp", Key.Up, Key.W, "DpadUp"),
    });

    private static string Keys(KeyMap map, string action)
    {
        var b = map.For(action)!;
        return $"{b.Primary},{b.Secondary}";
    }

    /// <summary>
    /// Slot 0 is the primary key and slot 1 the secondary. In the Run row the replaced slot was
    /// empty, so Interact receives None for its lost E and ends with no key.
    /// </summary>
    [Theory]
    // A free key just takes the slot.
    [InlineData("Accelerate", 0, Key.I, "Accelerate=I,Up", "Brake=S,Down")]
    // A key of an action live at the same time moves, and that action gets the key it replaced.
    // (Walking on W is never live with driving on W.)
    [InlineData("Accelerate", 0, Key.S, "Accelerate=S,Up", "Brake=W,Down")]
    // Moving a key between the action's own slots swaps them.
    [InlineData("Accelerate", 0, Key.Up, "Accelerate=Up,W", "Brake=S,Down")]
    // Nitro and run are never live together: both may keep Shift.
    [InlineData("Run", 1, Key.E, "Run=LeftShift,E", "Interact=None,None")]
    // The menu's Up does not clash with the throttle's Up.
    [InlineData("MenuUp", 0, Key.S, "MenuUp=S,W", "Brake=S,Down")]
    public void Keys_move_without_doubling(string action, int slot, Key key, string expectTarget, string expectOther)
    {
        var outcome = KeyRebind.AssignKey(Map, action, slot, key);

        Assert.True(outcome.Changed);
        foreach (var expectation in new[] { expectTarget, expectOther })
        {
            var (name, keys) = (expectation.Split('=')[0], expectation.Split('=')[1]);
            Assert.Equal(keys, Keys(outcome.Map, name));
        }
    }

    [Fact]
    public void Taking_a_key_tells_which_action_lost_it_and_what_it_got_instead()
    {
        var outcome = KeyRebind.AssignKey(Map, "Accelerate", 0, Key.S);
        // The message uses a display label for the action, not the name Brake that the map stores.
        Assert.Equal("S was on Brake / reverse; it now has W.", outcome.Message);
    }

    [Fact]
    public void The_replaced_key_is_not_handed_on_where_it_would_clash_again()
    {
        // Nitro takes E from Interact; Interact would get Shift back, but Run holds Shift while walking.
        var outcome = KeyRebind.AssignKey(Map, "Nitro", 0, Key.E);
        Assert.Equal("E,None", Keys(outcome.Map, "Nitro"));
        Assert.Equal("None,None", Keys(outcome.Map, "Interact"));
        Assert.Equal("LeftShift,None", Keys(outcome.Map, "Run"));
    }

    [Theory]
    [InlineData("Accelerate", Key.Escape, "Esc is kept for Back.")]
    [InlineData("Accelerate", Key.W, "Accelerate already uses W.")]
    public void Refused_presses_change_nothing(string action, Key key, string message)
    {
        var outcome = KeyRebind.AssignKey(Map, action, 0, key);
        Assert.False(outcome.Changed);
        // A refusal returns the very same map object, not an equal copy.
        Assert.Same(Map, outcome.Map);
        Assert.Equal(message, outcome.Message);
    }

    [Fact]
    public void Clearing_empties_the_slot_but_back_keeps_esc()
    {
        Assert.Equal("W,None", Keys(KeyRebind.ClearKey(Map, "Accelerate", 1).Map, "Accelerate"));
        Assert.False(KeyRebind.ClearKey(Map, "Back", 0).Changed);
    }

    [Fact]
    public void Pad_buttons_swap_between_actions_live_together()
    {
        var swapped = KeyRebind.AssignPad(Map, "Accelerate", "LeftTrigger").Map;
        Assert.Equal("LeftTrigger", swapped.For("Accelerate")!.Pad);
        Assert.Equal("RightTrigger", swapped.For("Brake")!.Pad);

        // Jump (walking) and nitro (driving) share A.
        var shared = KeyRebind.AssignPad(Map, "Jump", "FaceUp").Map;
        Assert.Equal("FaceUp", shared.For("Jump")!.Pad);
        // Interact loses FaceUp and is not given Jump's old FaceDown, because Nitro holds that
        // button and is live together with Interact. Its pad binding therefore ends as an empty
        // string.
        Assert.Equal(string.Empty, shared.For("Interact")!.Pad);
    }

    [Fact]
    public void The_default_bindings_have_no_clash()
    {
        using var world = new Drovik.Engine.Core.World(new Drovik.Engine.Core.WorldOptions());
        using var folder = new Drovik.Tests.Hosting.TempFolder();
        var settings = new Drovik.Desktop.Hosting.DesktopSettings();
        var defaults = new Drovik.Desktop.Hosting.DesktopSettingsHost(folder.PathOf("settings.json"), settings, settings, world, null, world.Log).Defaults.Keys;
        foreach (var binding in defaults.Bindings)
        {
            foreach (var key in new[] { binding.Primary, binding.Secondary })
            {
                // Empty slots are skipped, since None may stand in many bindings without being a
                // clash.
                if (key != Key.None)
                {
                    // KeyHolder is told the binding's own action so that it looks for a different
                    // holder; null means no clash.
                    Assert.Null(defaults.KeyHolder(key, binding.Action));
                }
            }

            if (binding.Pad.Length > 0)
            {
                Assert.Null(defaults.PadHolder(binding.Pad, binding.Action));
            }
        }
    }
}
