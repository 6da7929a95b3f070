/*
 * Packs a white block, the icons and the font glyphs into one grey-and-alpha image and loads it as
 * a texture. The constructor first reserves and paints places in an AtlasBuilder, and turns them
 * into texture regions only after Finish, when the image's size is settled. Glyphs baked later
 * land in spare rows of the same builder, and UploadChanges copies those rows to the texture. It
 * therefore has to run after text is collected and before the triangles using it are drawn.
 */
using System.Numerics;
using Drovik.Engine.Diagnostics;
using Drovik.Game.Content.Icons;
using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// The one texture the whole UI draws from: a white block for shapes, the procedural icons and the font's glyphs
/// at several sizes. One texture means the UI batches into a call or two however many widgets there are.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    private const int Width = 2048;
    /// <summary>
    /// Large enough that filtering around the block's centre, and its first few mipmap levels,
    /// still read pure white.
    /// </summary>
    private const int WhiteSize = 16;

    // Room for characters baked on first use (a few hundred at every size of both weights).
    private const int SpareRows = 1024;

    private readonly Dictionary<string, AtlasRegion> _icons = new(StringComparer.Ordinal);
    private readonly AtlasBuilder _builder;
    /// <summary>
    /// An Id of 0 means there is no texture, which is how UploadChanges and Dispose recognise a
    /// disposed atlas.
    /// </summary>
    private Texture2D _texture;

    public UiAtlas(EngineLog log)
    {
        var builder = new AtlasBuilder(Width, 1024);
        var (whiteX, whiteY) = builder.Reserve(WhiteSize, WhiteSize);
        var white = new byte[WhiteSize * WhiteSize];
        Array.Fill(white, (byte)255);
        builder.WriteCoverage(whiteX, whiteY, WhiteSize, WhiteSize, white);

        // Remembers pixel places, because regions depend on the builder's height, which is read
        // only after Finish.
        var iconPlaces = new List<(string Name, int X, int Y)>();
        foreach (var name in IconCatalog.Names)
        {
            IconCatalog.TryGet(name, out var layers, out _);
            var (x, y) = builder.Reserve(IconPainter.Size, IconPainter.Size);
            builder.WriteGreyAlpha(x, y, IconPainter.Size, IconPainter.Size, IconPainter.Paint(layers));
            iconPlaces.Add((name, x, y));
        }

        var pending = new List<PendingGlyph>();
        var files = FontFiles.Find();
        if (files is { } found)
        {
            try
            {
                var regular = new FontSource(found.Regular);
                // ToList opens the fallback fonts once, here inside the try, and lets both weights
                // share the same sources. A lazy query would open them again at each enumeration.
                var fallbacks = FontFiles.FindFallbacks(found.Regular).Select(path => new FontSource(path)).ToList();
                Regular = FontBaker.BakeFile(regular, Path.GetFileNameWithoutExtension(found.Regular), new GlyphBaker([regular, .. fallbacks], builder, log), builder, pending);
                // With one file for both weights the face is shared, so its glyphs are not baked
                // twice.
                if (found.Bold == found.Regular)
                {
                    Bold = Regular;
                }
                else
                {
                    // Bold takes what its file lacks from the regular weight before the other fonts.
                    var bold = new FontSource(found.Bold);
                    Bold = FontBaker.BakeFile(bold, Path.GetFileNameWithoutExtension(found.Bold), new GlyphBaker([bold, regular, .. fallbacks], builder, log), builder, pending);
                }

                FontDescription = found.Bold == found.Regular ? found.Regular : $"{found.Regular} and {Path.GetFileName(found.Bold)}";
                if (fallbacks.Count > 0)
                {
                    FontDescription += $" (other scripts from {string.Join(", ", fallbacks.Select(f => Path.GetFileName(f.Path)))})";
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log.Warning($"The font {found.Regular} could not be loaded ({e.Message}); using the built-in font.");
                // Discards glyphs queued by a face that failed halfway, so the loop below adds
                // only those of the built-in font.
                pending.Clear();
                Regular = Bold = FontBaker.BakeBuiltIn(builder, pending);
                FontDescription = "the built-in font";
            }
        }
        else
        {
            log.Warning("No system TrueType font found (DejaVu Sans, Liberation Sans, Noto Sans, Arial); using the built-in font.");
            Regular = Bold = FontBaker.BakeBuiltIn(builder, pending);
            FontDescription = "the built-in font";
        }

        builder.Finish(SpareRows);
        // Aims at the middle of the block: if it began at x 0, U would be 8 / 2048.
        WhiteUv = new Vector2((whiteX + WhiteSize / 2f) / builder.Width, (whiteY + WhiteSize / 2f) / builder.Height);
        foreach (var (name, x, y) in iconPlaces)
        {
            _icons[name] = builder.Region(x, y, IconPainter.Size, IconPainter.Size);
        }

        foreach (var g in pending)
        {
            g.Set.Add(g.Codepoint, new Glyph(builder.Region(g.X, g.Y, g.Width, g.Height), g.OffsetX, g.OffsetY, g.Width, g.Height, g.Advance, HasPicture: true));
        }

        // The whole image is uploaded just below, so its rows are marked as sent; otherwise the
        // first UploadChanges would send them again.
        builder.TakeDirtyRows(out _, out _);
        _builder = builder;
        PixelsHigh = builder.Height;
        fixed (byte* data = builder.Pixels)
        {
            var id = Rlgl.LoadTexture(data, builder.Width, builder.Height, PixelFormat.UncompressedGrayAlpha, 1);
            _texture = new Texture2D { Id = id, Width = builder.Width, Height = builder.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }

        // Only the full-size level was loaded. The smaller levels must exist before trilinear
        // filtering is chosen, and the call records their count in _texture.
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        // Must follow the upload: from here on Pixels starts at FirstKeptRow instead of row 0.
        builder.KeepOnlySpareRows();
    }

    public uint TextureId => _texture.Id;

    public int PixelsHigh { get; }

    /// <summary>The centre of the white block: shapes use it as their only texture coordinate.</summary>
    public Vector2 WhiteUv { get; }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public string FontDescription { get; }

    /// <summary>Sends rows written since the last draw (characters baked on first use) to the texture.</summary>
    public void UploadChanges()
    {
        // The range is half-open, from up to but not including to, and taking it clears it.
        if (_texture.Id == 0 || !_builder.TakeDirtyRows(out var from, out var to))
        {
            return;
        }

        fixed (byte* data = _builder.Pixels)
        {
            // Rows are numbered in the texture, but the kept pixels start at FirstKeptRow, at two
            // bytes each. With from 1500 and FirstKeptRow 1400 the data begins 100 * 2048 * 2 =
            // 409600 bytes in.
            Rlgl.UpdateTexture(_texture.Id, 0, from, _builder.Width, to - from, PixelFormat.UncompressedGrayAlpha, data + (from - _builder.FirstKeptRow) * _builder.Width * 2);
        }

        // The update wrote only the full-size level; without this, new characters would be missing
        // when drawn small.
        Raylib.GenTextureMipmaps(ref _texture);
    }

    /// <summary>
    /// The catalog turns the name into its canonical one, under which the picture is stored, so
    /// alternative names find the same region.
    /// </summary>
    public bool TryIcon(string name, out AtlasRegion region)
    {
        if (IconCatalog.TryGet(name, out _, out var canonical))
        {
            return _icons.TryGetValue(canonical, out region);
        }

        region = default;
        return false;
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
            // Clearing the Id makes a second Dispose do nothing.
            _texture = default;
        }
    }
}
