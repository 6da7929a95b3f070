/*
 * Works out the key map that follows from binding or clearing one slot, without changing the map
 * it is given. Each public method first turns away requests it cannot honour, returning the same
 * map with Changed false and a message that may be empty. The two Assign methods then put the new
 * key or button on the action, ask the map for another action that holds it, and build the result
 * in a second map, next, where that holder receives the old binding or none. Applying and saving
 * the outcome is left to the caller.
 */
using Drovik.Engine.Input;

namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// Rebinding rules. A key already used by an action live at the same time is taken from it, and that action gets
/// the key being replaced when it can hold it without a new clash; nothing is ever silently doubled.
/// Escape is kept for Back (it cancels a capture). The same rules hold for pad buttons.
/// </summary>
public static class KeyRebind
{
    public const string BackAction = "Back";

    public static RebindOutcome AssignKey(KeyMap map, string action, int slot, Key key)
    {
        var target = map.For(action);
        if (target == null || slot is < 0 or > 1)
        {
            return new RebindOutcome(map, $"Unknown action \"{action}\".", false);
        }

        if (key == Key.Escape && action != BackAction)
        {
            return new RebindOutcome(map, "Esc is kept for Back.", false);
        }

        var old = target.KeyAt(slot);
        if (key == old)
        {
            return new RebindOutcome(map, $"{ActionLabels.Of(action)} already uses {KeyLabels.Of(key)}.", false);
        }

        var other = slot == 0 ? 1 : 0;
        // Checked before the search for a holder, since KeyHolder skips the action itself. With W
        // / Up, putting W in slot 1 gives Up / W.
        if (target.KeyAt(other) == key)
        {
            // Moving a key between the action's own two slots swaps them.
            var swapped = target.WithKey(slot, key).WithKey(other, old);
            return new RebindOutcome(map.With(swapped), $"{ActionLabels.Of(action)}: {Describe(swapped)}.", true);
        }

        var next = map.With(target.WithKey(slot, key));
        var holder = map.KeyHolder(key, action);
        if (holder == null)
        {
            return new RebindOutcome(next, $"{ActionLabels.Of(action)}: {Describe(next.For(action)!)}.", true);
        }

        var holderSlot = holder.Primary == key ? 0 : 1;
        // The holder gets the old key unless it has that key already or another action live
        // alongside it does. The check reads next, because in map the action itself still holds
        // old. Example: Accelerate with W / Up takes S from Brake with S / Down; nothing else has
        // W, so Brake becomes W / Down.
        var replacement = holder.HasKey(old) || next.KeyHolder(old, holder.Action) != null ? Key.None : old;
        var freed = holder.WithKey(holderSlot, replacement);
        next = next.With(freed);
        var message = replacement == Key.None
            ? $"{KeyLabels.Of(key)} was on {ActionLabels.Of(holder.Action)}; it now has {Describe(freed)}."
            : $"{KeyLabels.Of(key)} was on {ActionLabels.Of(holder.Action)}; it now has {KeyLabels.Of(replacement)}.";
        return new RebindOutcome(next, message, true);
    }

    public static RebindOutcome ClearKey(KeyMap map, string action, int slot)
    {
        var target = map.For(action);
        // Clearing an empty slot is no change, and the empty text blanks the page's message line.
        if (target == null || slot is < 0 or > 1 || target.KeyAt(slot) == Key.None)
        {
            return new RebindOutcome(map, string.Empty, false);
        }

        if (action == BackAction && target.KeyAt(slot) == Key.Escape)
        {
            return new RebindOutcome(map, "Esc is kept for Back.", false);
        }

        var cleared = target.WithKey(slot, Key.None);
        return new RebindOutcome(map.With(cleared), $"{ActionLabels.Of(action)}: {Describe(cleared)}.", true);
    }

    public static RebindOutcome AssignPad(KeyMap map, string action, string pad)
    {
        var target = map.For(action);
        if (target == null || pad.Length == 0)
        {
            return new RebindOutcome(map, string.Empty, false);
        }

        if (target.Pad == pad)
        {
            return new RebindOutcome(map, $"{ActionLabels.Of(action)} already uses {PadLabels.Of(pad)}.", false);
        }

        var old = target.Pad;
        var next = map.With(target with { Pad = pad });
        var holder = map.PadHolder(pad, action);
        if (holder == null)
        {
            return new RebindOutcome(next, $"{ActionLabels.Of(action)}: {PadLabels.Of(pad)} on the pad.", true);
        }

        // Looks in next, where the action has already given up its old button; if another action
        // live with the holder uses that button, the holder is left with none.
        if (old.Length > 0 && next.PadHolder(old, holder.Action) != null)
        {
            old = string.Empty;
        }

        next = next.With(holder with { Pad = old });
        var message = old.Length == 0
            ? $"{PadLabels.Of(pad)} was on {ActionLabels.Of(holder.Action)}; it now has no pad button."
            : $"{PadLabels.Of(pad)} was on {ActionLabels.Of(holder.Action)}; it now has {PadLabels.Of(old)}.";
        return new RebindOutcome(next, message, true);
    }

    private static string Describe(ActionBinding binding) =>
        (binding.Primary, binding.Secondary) switch
        {
            (Key.None, Key.None) => "no key",
            (var a, Key.None) => KeyLabels.Of(a),
            (Key.None, var b) => KeyLabels.Of(b),
            var (a, b) => KeyLabels.Of(a) + " or " + KeyLabels.Of(b),
        };
}
