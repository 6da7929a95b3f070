/*
 * Checks how TextLayout picks a size and breaks lines when text does not fit its box. The tests
 * share one layout object whose results (Size, Scale, Set and the line bounds) describe the latest
 * Arrange call, so they must be read before the next one. Boxes are derived from widths measured
 * in the same font, not from fixed pixel numbers. The central rule is a floor: text with lowercase
 * letters stops shrinking there, words in capitals may go below it.
 */
using Drovik.Desktop.UiDrawing;
using Drovik.Engine.Diagnostics;

namespace Drovik.Tests.UiDrawing;

/// <summary>Lays labels out in the system font (DejaVu Sans, which CI installs), baked without a window.</summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly EngineLog _log = new(writeToConsole: false);
    private readonly FontFace _face;
    private readonly TextLayout _layout = new();

    public TextLayoutTests()
    {
        var font = new FontSource(FontFiles.Find()?.Regular ?? throw new InvalidOperationException("no system TrueType font (install fonts-dejavu-core)"));
        var atlas = new AtlasBuilder(2048, 1024);
        _face = FontBaker.BakeFile(font, "test", new GlyphBaker(new[] { font }, atlas, _log), atlas, new List<PendingGlyph>());
    }

    public void Dispose() => _log.Dispose();

    private float Floor => TextLayout.MinimumLowercaseSize(_face);

    /// <summary>
    /// Line bounds are indices into the arranged text, with the end exclusive, so the same string
    /// must be passed here as to Arrange.
    /// </summary>
    private string Line(string text, int line) => text[_layout.LineStart(line).._layout.LineEnd(line)];

    /// <summary>How tall a lowercase x is on screen, in pixels, as laid out.</summary>
    private float XHeightPixels(float pixelSize)
    {
        var x = _layout.Set.Get('x', out var glyphScale);
        // Dividing by pixelSize lets both display densities be held to one limit: 16 laid-out
        // pixels at 1.6 count as 10.
        return x.Height * glyphScale * _layout.Scale / pixelSize;
    }

    /// <summary>
    /// Gives the natural width on one line, as the box is huge and nothing wraps or shrinks. It
    /// overwrites the shared layout, so call it before the Arrange under test.
    /// </summary>
    private float WidthAt(string text, float size)
    {
        _layout.Arrange(text, _face, size, 1f, 10000f, 10000f, wrap: false, bestFit: false, legible: false);
        return _layout.Width;
    }

    [Theory]
    [InlineData("DISPLAY", false)]
    [InlineData("CONTROLS", false)]
    [InlineData("OWNED", true)]
    [InlineData("RECORDS", false)]
    public void A_capitals_word_wider_than_its_box_shrinks_to_fit_on_one_line(string word, bool bestFit)
    {
        // At the floor size the word needs a quarter more width than this box has, so it must
        // wrap, overflow or go below the floor.
        var box = WidthAt(word, Floor) * 0.8f;

        _layout.Arrange(word, _face, Floor, 1f, box, 200f, wrap: true, bestFit, legible: true);

        Assert.Equal(1, _layout.LineCount);
        Assert.Equal(word, Line(word, 0));
        // The lower bound catches a word shrunk much further than needed; the upper one leaves
        // half a pixel for rounding.
        Assert.InRange(_layout.Width, box * 0.85f, box + 0.5f);
        Assert.True(_layout.Size < Floor);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.6f)]
    public void Text_with_lowercase_letters_never_draws_below_the_legible_height(float pixelSize)
    {
        const string sentence = "Hold the brake to reverse out of a tight spot";

        // The size and the box both grow with pixelSize, so the two cases pose the same problem at
        // different densities.
        _layout.Arrange(sentence, _face, 5f * pixelSize, pixelSize, 140f * pixelSize, 20f * pixelSize, wrap: true, bestFit: true, legible: true);

        Assert.True(XHeightPixels(pixelSize) >= TextLayout.MinLowercasePixels - 0.01f, $"x is {XHeightPixels(pixelSize)} px");
        Assert.True(_layout.LineCount > 1);
        for (var line = 0; line < _layout.LineCount; line++)
        {
            var words = Line(sentence, line).Split(' ');
            // A word cut in two by a line break would leave a piece that is not among the
            // sentence's words.
            Assert.All(words, w => Assert.Contains(w, sentence.Split(' ')));
        }
    }

    [Fact]
    public void Capitals_scale_down_with_their_screen_while_a_lowercase_word_too_wide_even_at_the_floor_stays_whole()
    {
        // The box has ample room, so the capitals must keep exactly 6.5: asking for legible text
        // does not raise them.
        _layout.Arrange("RECORDS", _face, 6.5f, 1f, 500f, 100f, wrap: true, bestFit: false, legible: true);
        Assert.Equal(6.5f, _layout.Size);

        const string word = "Acceleration";
        _layout.Arrange(word, _face, 12f, 1f, 20f, 100f, wrap: true, bestFit: true, legible: true);
        Assert.Equal(1, _layout.LineCount);
        Assert.Equal(word, Line(word, 0));
        // Best fit shrinks from 12 and stops at the floor; the word then runs over its 20-pixel
        // box, as it may be neither split nor made smaller.
        Assert.Equal(Floor, _layout.Size, 3);
    }

    [Fact]
    public void Wrapping_breaks_after_a_hyphen_and_at_spaces_but_never_inside_a_word()
    {
        const string text = "Off-road tyres fitted";
        var size = Floor * 1.5f;
        // One letter too narrow for "Off-road", which forces the break after the hyphen; "road
        // tyres" is wider still, so each word gets its own line.
        var box = WidthAt("Off-roa", size);

        _layout.Arrange(text, _face, size, 1f, box, 500f, wrap: true, bestFit: false, legible: true);

        Assert.Equal(size, _layout.Size);
        Assert.Equal(new[] { "Off-", "road", "tyres", "fitted" }, Enumerable.Range(0, _layout.LineCount).Select(l => Line(text, l)));
    }
}
