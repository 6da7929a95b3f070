using Drovik.Engine.Diagnostics;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Bakes a character into the atlas the first time a text shows it, from the first of its fonts that has it (the
/// face's own file, then the fallbacks). The atlas texture takes the new rows before the UI next draws.
/// </summary>
internal sealed class GlyphBaker
{
    private readonly IReadOnlyList<FontSource> _sources;
    private readonly AtlasBuilder _atlas;
    private readonly EngineLog _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public GlyphBaker(IReadOnlyList<FontSource> sources, AtlasBuilder atlas, EngineLog log)
    {
        _sources = sources;
        _atlas = atlas;
        _log = log;
    }

    /// <summary>The glyph for <paramref name="codepoint"/> at the set's size, or the set's box when none can be had.</summary>
    public Glyph Bake(GlyphSet set, int codepoint)
    {
        foreach (var source in _sources)
        {
            if (!source.TryRasterise(codepoint, (int)set.Size, out var raster))
            {
                Report(source);
                continue;
            }

            if (raster.Coverage == null)
            {
                return new Glyph(default, raster.OffsetX, raster.OffsetY, 0f, 0f, raster.Advance, HasPicture: false);
            }

            if (!_atlas.TryReserve(raster.Width, raster.Height, out var x, out var y))
            {
                if (_reported.Add("full"))
                {
                    _log.Warning("The UI atlas has no room for more characters; further new ones draw as boxes.");
                }

                return set.Box;
            }

            _atlas.WriteCoverage(x, y, raster.Width, raster.Height, raster.Coverage);
            return new Glyph(_atlas.Region(x, y, raster.Width, raster.Height), raster.OffsetX, raster.OffsetY, raster.Width, raster.Height, raster.Advance, HasPicture: true);
        }

        return set.Box;
    }

    private void Report(FontSource source)
    {
        if (source.Failure != null && _reported.Add(source.Path))
        {
            _log.Warning($"The font {source.Path} cannot be used ({source.Failure}).");
        }
    }
}
