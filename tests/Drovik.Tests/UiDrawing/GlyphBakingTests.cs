/*
 * Checks how characters missing from the start-up set are baked into the atlas when first asked
 * for, and what is drawn when that fails. Bake prepares a face and an atlas as they stand after
 * start-up; the tests then call Get on a picked size and look at the glyph, the atlas's dirty rows
 * and the log. Dirty rows are cleared by taking them, so the order of those calls matters. A fresh
 * log per test lets warnings be counted.
 */
using Drovik.Desktop.UiDrawing;
using Drovik.Engine.Diagnostics;

namespace Drovik.Tests.UiDrawing;

/// <summary>Bakes the system font (DejaVu Sans, which CI installs) without a window: rasterising needs none.</summary>
public sealed class GlyphBakingTests : IDisposable
{
    private readonly EngineLog _log = new(writeToConsole: false);

    public void Dispose() => _log.Dispose();

    private static FontSource SystemFont() =>
        new(FontFiles.Find()?.Regular ?? throw new InvalidOperationException("no system TrueType font (install fonts-dejavu-core)"));

    /// <summary>The face is baked from the first source; characters met later come from the rest, in order.</summary>
    private (FontFace Face, AtlasBuilder Atlas) Bake(int spareRows, params FontSource[] sources)
    {
        var atlas = new AtlasBuilder(2048, 512);
        var pending = new List<PendingGlyph>();
        // A single source also serves the later characters. With several, the first is left out of
        // the later list, so a test that wants it there must pass it again.
        var face = FontBaker.BakeFile(sources[0], "test", new GlyphBaker(sources.Length > 1 ? sources[1..] : sources, atlas, _log), atlas, pending);
        atlas.Finish(spareRows);
        foreach (var g in pending)
        {
            g.Set.Add(g.Codepoint, new Glyph(atlas.Region(g.X, g.Y, g.Width, g.Height), g.OffsetX, g.OffsetY, g.Width, g.Height, g.Advance, HasPicture: true));
        }

        // Drops the rows written at start-up, so that dirty rows seen by a test can come only from
        // characters it baked itself.
        atlas.TakeDirtyRows(out _, out _);
        return (face, atlas);
    }

    [Fact]
    public void A_character_first_shown_is_baked_once_and_large_sizes_take_it_scaled_from_a_middle_one()
    {
        var (face, atlas) = Bake(256, SystemFont());
        var set = face.Pick(24f);
        Assert.False(set.Contains('Ж'));

        var glyph = set.Get('Ж', out var scale);

        Assert.True(glyph.HasPicture);
        Assert.Equal(1f, scale);
        Assert.NotEqual(set.Box.Region, glyph.Region);
        Assert.True(atlas.TakeDirtyRows(out var from, out var to) && to > from, "the new rows must reach the texture");
        // The second request must return the same glyph and leave no dirty rows, which shows that
        // nothing was baked again.
        Assert.Equal(glyph, set.Get('Ж', out _));
        Assert.False(atlas.TakeDirtyRows(out _, out _));

        var large = face.Pick(120f);
        var scaled = large.Get('Ж', out var largeScale);
        Assert.True(scaled.HasPicture);
        // A scale of 120 / 54, about 2.22, means that the picture was taken from the 54-pixel
        // size.
        Assert.Equal(120f / 54f, largeScale, 3);
    }

    [Fact]
    public void Once_only_the_spare_rows_are_kept_a_new_character_is_written_into_them()
    {
        var (face, atlas) = Bake(256, SystemFont());
        var startUpRows = atlas.Height - 256;
        atlas.KeepOnlySpareRows();
        // The kept part may begin up to 64 rows before the spare ones.
        Assert.True(atlas.FirstKeptRow >= startUpRows - 64 && atlas.FirstKeptRow < atlas.Height);
        Assert.Equal((atlas.Height - atlas.FirstKeptRow) * atlas.Width * 2, atlas.Pixels.Length);

        var glyph = face.Pick(24f).Get('Ж', out _);

        Assert.True(glyph.HasPicture);
        Assert.True(atlas.TakeDirtyRows(out var from, out var to) && from >= atlas.FirstKeptRow && to <= atlas.Height);
        // Dirty rows are numbered in the whole atlas, while Pixels now begins at FirstKeptRow, so
        // that row is subtracted. A pixel takes 2 bytes.
        var rows = atlas.Pixels.AsSpan((from - atlas.FirstKeptRow) * atlas.Width * 2, (to - from) * atlas.Width * 2);
        var covered = 0;
        // Starts at 1 and steps by 2 to read only the second byte of each pixel, its coverage;
        // above 128 counts as more than half covered.
        for (var i = 1; i < rows.Length; i += 2)
        {
            covered += rows[i] > 128 ? 1 : 0;
        }

        Assert.True(covered > 20, $"the character's coverage must be in the kept rows ({covered} pixels)");
    }

    [Fact]
    public void A_font_that_cannot_be_read_is_passed_over_for_the_next_and_what_none_has_draws_the_box()
    {
        var system = SystemFont();
        // Later characters meet the unreadable file first and then the system font, so a drawn 'Ж'
        // proves that the search went on.
        var (face, _) = Bake(256, system, new FontSource("/nonexistent/font.ttf"), system);
        var set = face.Pick(36f);

        var cyrillic = set.Get('Ж', out _);
        // A private-use code point near the top of Unicode, for which no source here has a glyph.
        var unknown = set.Get(0x10FFFD, out _);

        Assert.True(cyrillic.HasPicture);
        Assert.NotEqual(set.Box, cyrillic);
        Assert.True(_log.Contains("/nonexistent/font.ttf cannot be used"));
        Assert.Equal(set.Box, unknown);
        Assert.True(set.Box.HasPicture && set.Box.Width > 0f && set.Box.Advance > set.Box.Width);
    }

    [Fact]
    public void A_full_atlas_draws_boxes_with_one_warning_instead_of_failing()
    {
        var (face, atlas) = Bake(0, SystemFont());
        var set = face.Pick(54f);
        // Takes up the remaining room until a 40 by 40 cell is refused, so that the large letters
        // below run out of space.
        while (atlas.TryReserve(40, 40, out _, out _))
        {
        }

        // ToList makes all 64 requests run now, before the log is read. However many of them end
        // as the box, one warning is allowed.
        var glyphs = Enumerable.Range(0x410, 64).Select(c => set.Get(c, out _)).ToList();

        Assert.Contains(set.Box, glyphs);
        Assert.Equal(1, _log.Tail().Count(line => line.Contains("no room for more characters")));
    }

    [Fact]
    public void Surrogate_pairs_read_as_one_character_and_a_lone_half_as_itself()
    {
        (string Text, int Index, int Codepoint, int Length)[] cases =
        [
            ("a🚗", 1, 0x1F697, 2),
            ("a\uD83D", 1, 0xD83D, 1),
            ("\uDE97a", 0, 0xDE97, 1),
            ("Ж", 0, 0x416, 1),
        ];
        foreach (var (text, index, codepoint, length) in cases)
        {
            // Tuple elements are evaluated from left to right, so the call has set read before the
            // second element uses it.
            Assert.Equal((codepoint, length), (GlyphSet.CodepointAt(text, index, out var read), read));
        }
    }
}
