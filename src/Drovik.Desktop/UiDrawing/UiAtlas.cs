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
    private const int WhiteSize = 16;

    private readonly Dictionary<string, AtlasRegion> _icons = new(StringComparer.Ordinal);
    private Texture2D _texture;

    public UiAtlas(EngineLog log)
    {
        var builder = new AtlasBuilder(Width, 1024);
        var (whiteX, whiteY) = builder.Reserve(WhiteSize, WhiteSize);
        var white = new byte[WhiteSize * WhiteSize];
        Array.Fill(white, (byte)255);
        builder.WriteCoverage(whiteX, whiteY, WhiteSize, WhiteSize, white);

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
                Regular = FontBaker.BakeFile(found.Regular, Path.GetFileNameWithoutExtension(found.Regular), builder, pending);
                Bold = found.Bold == found.Regular
                    ? Regular
                    : FontBaker.BakeFile(found.Bold, Path.GetFileNameWithoutExtension(found.Bold), builder, pending);
                FontDescription = found.Bold == found.Regular ? found.Regular : $"{found.Regular} and {Path.GetFileName(found.Bold)}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log.Warning($"The font {found.Regular} could not be loaded ({e.Message}); using the built-in font.");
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

        builder.Finish();
        WhiteUv = new Vector2((whiteX + WhiteSize / 2f) / builder.Width, (whiteY + WhiteSize / 2f) / builder.Height);
        foreach (var (name, x, y) in iconPlaces)
        {
            _icons[name] = builder.Region(x, y, IconPainter.Size, IconPainter.Size);
        }

        foreach (var g in pending)
        {
            g.Set.Add(g.Character, new Glyph(builder.Region(g.X, g.Y, g.Width, g.Height), g.OffsetX, g.OffsetY, g.Width, g.Height, g.Advance, HasPicture: true));
        }

        PixelsHigh = builder.Height;
        fixed (byte* data = builder.Pixels)
        {
            var id = Rlgl.LoadTexture(data, builder.Width, builder.Height, PixelFormat.UncompressedGrayAlpha, 1);
            _texture = new Texture2D { Id = id, Width = builder.Width, Height = builder.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }

        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    public uint TextureId => _texture.Id;

    public int PixelsHigh { get; }

    /// <summary>The centre of the white block: shapes use it as their only texture coordinate.</summary>
    public Vector2 WhiteUv { get; }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public string FontDescription { get; }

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
            _texture = default;
        }
    }
}
