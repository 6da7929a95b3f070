using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// One font file the UI can draw characters from, read when first needed (a fallback font may never be). Knows which
/// characters it has and rasterises one at a given size.
/// </summary>
internal sealed unsafe class FontSource
{
    private byte[]? _data;
    private FontCoverage? _coverage;
    private bool _loaded;

    public FontSource(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Why the file could not be used, once it was tried; null while it works.</summary>
    public string? Failure { get; private set; }

    public bool Has(int codepoint)
    {
        Load();
        return _coverage != null && _coverage.Has(codepoint);
    }

    /// <summary>The character's picture and metrics at <paramref name="pixelSize"/>; false when the file has none.</summary>
    public bool TryRasterise(int codepoint, int pixelSize, out RasterGlyph glyph)
    {
        glyph = default;
        if (!Has(codepoint))
        {
            return false;
        }

        fixed (byte* file = _data)
        {
            var info = Raylib.LoadFontData(file, _data!.Length, pixelSize, &codepoint, 1, FontType.Default);
            if (info == null)
            {
                return false;
            }

            try
            {
                glyph = RasterGlyph.From(info[0]);
                return true;
            }
            finally
            {
                Raylib.UnloadFontData(info, 1);
            }
        }
    }

    /// <summary>Rasterises many characters at one size in one call (the set baked at start).</summary>
    public RasterGlyph[] RasteriseAll(int[] codepoints, int pixelSize)
    {
        Load();
        if (_data == null)
        {
            throw new InvalidDataException($"{Path} could not be read as a font ({Failure}).");
        }

        fixed (byte* file = _data)
        fixed (int* cps = codepoints)
        {
            var info = Raylib.LoadFontData(file, _data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
            if (info == null)
            {
                throw new InvalidDataException($"{Path} could not be read as a font.");
            }

            try
            {
                var result = new RasterGlyph[codepoints.Length];
                for (var i = 0; i < codepoints.Length; i++)
                {
                    result[i] = RasterGlyph.From(info[i]);
                }

                return result;
            }
            finally
            {
                Raylib.UnloadFontData(info, codepoints.Length);
            }
        }
    }

    private void Load()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        try
        {
            var data = FontCollection.FirstFont(File.ReadAllBytes(Path));
            _coverage = FontCoverage.TryRead(data);
            if (_coverage == null)
            {
                Failure = "no character map this game can read";
                return;
            }

            _data = data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Failure = e.Message;
        }
    }
}
