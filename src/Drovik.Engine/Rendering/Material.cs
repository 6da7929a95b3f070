using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (<c>_Color</c>), an emission colour (<c>_EmissionColor</c>) shown while emission
/// is on, a tint (<c>_TintColor</c>), alpha in the colour's W, an optional procedural texture with a scrolling
/// offset, and the shader by name ("Lit", "Unlit", "Transparent", "Additive"). Named colours beyond these are kept
/// too so the game can set whatever property it names.
/// </summary>
public sealed class Material
{
    /// <summary>Name of the main colour (<see cref="Color"/>).</summary>
    public const string ColorProperty = "_Color";
    /// <summary>Name of the emission colour (<see cref="EmissionColor"/>).</summary>
    public const string EmissionProperty = "_EmissionColor";
    /// <summary>Name of a tint multiplied into the main colour when set (reads as white when not).</summary>
    public const string TintProperty = "_TintColor";
    /// <summary>The keyword that turns emission on.</summary>
    public const string EmissionKeyword = "_EMISSION";

    private readonly Dictionary<string, Vector4> _colors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    /// <summary>A material with a main colour (RGBA 0..1) and a shader name; no texture, emission off.</summary>
    public Material(string name, Vector4 color, string shader = "Lit")
    {
        Name = name;
        Shader = shader;
        _colors[ColorProperty] = color;
    }

    /// <summary>A label for logs; not used to look materials up.</summary>
    public string Name { get; set; }

    private string _shader = "Lit";
    private string? _texture;
    private Vector2 _textureScale = Vector2.One;

    /// <summary>
    /// "Lit" (the default), "Unlit", "Transparent" or "Additive"; another name draws as lit. Changing it bumps
    /// <see cref="Version"/>.
    /// </summary>
    public string Shader
    {
        get => _shader;
        set
        {
            _shader = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change so the renderer re-reads only changed materials.</summary>
    public int Version { get; private set; }

    /// <summary>Main colour, RGBA 0..1; alpha below 1 draws the surface blended.</summary>
    public Vector4 Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>Light the surface gives off (RGB 0..1), added while <see cref="EmissionEnabled"/>; zero when never set.</summary>
    public Vector4 EmissionColor
    {
        get => GetColor(EmissionProperty);
        set => SetColor(EmissionProperty, value);
    }

    /// <summary><see cref="EmissionKeyword"/> is on.</summary>
    public bool EmissionEnabled => _keywords.Contains(EmissionKeyword);

    /// <summary>A procedural texture by name ("road", "road-dashed", "route", "windows", "grass", "water", "checker").</summary>
    public string? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            Version++;
        }
    }

    /// <summary>Repeats of the texture per unit of the mesh's texture coordinates.</summary>
    public Vector2 TextureScale
    {
        get => _textureScale;
        set
        {
            _textureScale = value;
            Version++;
        }
    }

    private Vector2 _textureOffset;

    /// <summary>Shift of the texture in texture units; changed each frame to scroll it.</summary>
    public Vector2 TextureOffset
    {
        get => _textureOffset;
        set
        {
            _textureOffset = value;
            Version++;
        }
    }

    /// <summary>See-through surfaces are drawn from both sides; a closed see-through shape skips its far side,
    /// which would only blend the same pixels twice.</summary>
    public bool CullsBackFaces { get; set; }

    /// <summary>Drawn after opaque surfaces with blending: a transparent or additive shader, or alpha below 1.</summary>
    public bool IsTransparent => Shader is "Transparent" or "Additive" || Color.W < 0.999f;

    /// <summary>A named colour; a tint never set reads white, any other unset name zero.</summary>
    public Vector4 GetColor(string property) =>
        _colors.TryGetValue(property, out var c) ? c : property == TintProperty ? Vector4.One : Vector4.Zero;

    /// <summary>The named colour was set (the main colour always is).</summary>
    public bool HasColor(string property) => _colors.ContainsKey(property);

    /// <summary>Sets a named colour (any name is kept) and bumps <see cref="Version"/>.</summary>
    public void SetColor(string property, Vector4 color)
    {
        _colors[property] = color;
        Version++;
    }

    /// <summary>Turns a shader keyword on; bumps <see cref="Version"/> only when it was off.</summary>
    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
        {
            Version++;
        }
    }

    /// <summary>Turns a shader keyword off; bumps <see cref="Version"/> only when it was on.</summary>
    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            Version++;
        }
    }

    /// <summary>The keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>
    /// An independent copy (colours, keywords, shader, texture and its placement), named <paramref name="name"/> or
    /// this name.
    /// </summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color, Shader)
        {
            Texture = Texture,
            TextureScale = TextureScale,
            TextureOffset = TextureOffset,
            CullsBackFaces = CullsBackFaces,
        };
        foreach (var (key, value) in _colors)
        {
            copy._colors[key] = value;
        }

        foreach (var keyword in _keywords)
        {
            copy._keywords.Add(keyword);
        }

        return copy;
    }

    /// <summary>The material's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
