/*
 * Pins how a key is labelled on screen. KeyboardLayoutNames.Printed turns a layout's key symbol
 * into a character, or null when nothing visible is printed, and KeyLabels.Of picks between a
 * layout's label and the key's built-in name.
 */
using Drovik.Desktop.InputMapping;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Tests.Hosting;

public sealed class KeyboardLayoutTests
{
    /// <summary>
    /// The last case carries its character's Unicode number in the low digits: 0x1000439 is U+0439.
    /// </summary>
    [Theory]
    [InlineData(0x7aul, 'z')]
    [InlineData(0x26ul, '&')]
    [InlineData(0xe9ul, 'é')]
    [InlineData(0xfe52ul, '^')]
    [InlineData(0x1000439ul, 'й')]
    public void Layout_symbols_become_the_characters_printed_on_the_keys(ulong keysym, char printed)
    {
        Assert.Equal(printed, KeyboardLayoutNames.Printed((nuint)keysym));
    }

    [Theory]
    [InlineData(0x20ul)]
    [InlineData(0xff0dul)]
    [InlineData(0ul)]
    public void Symbols_that_print_nothing_keep_the_position_name(ulong keysym)
    {
        Assert.Null(KeyboardLayoutNames.Printed((nuint)keysym));
    }

    [Fact]
    public void A_key_is_named_by_the_layout_where_it_prints_something_else()
    {
        // E and LeftShift are left out, so they must fall back to the built-in names.
        var french = new Dictionary<Key, string> { [Key.W] = "Z", [Key.Q] = "A", [Key.Digit1] = "1" };

        Assert.Equal("Z", KeyLabels.Of(Key.W, french));
        Assert.Equal("A", KeyLabels.Of(Key.Q, french));
        Assert.Equal("E", KeyLabels.Of(Key.E, french));
        Assert.Equal("L-Shift", KeyLabels.Of(Key.LeftShift, french));
        Assert.Equal("W", KeyLabels.Of(Key.W));
    }
}
