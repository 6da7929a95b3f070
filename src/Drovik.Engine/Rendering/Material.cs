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
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string TintProperty = "_TintColor";
    public const string EmissionKeyword = "_EMISSION";

    private readonly Dictionary<string, Vector4> _colors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(string name, Vector4 color, string shader = "Lit")
    {
        Name = name;
        Shader = shader;
        _colors[ColorProperty] = color;
    }

    public string Name { get; set; }

    private string _shader = "Lit";
    private string? _texture;
    private Vector2 _textureScale = Vector2.One;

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

    public Vector4 Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Vector4 EmissionColor
    {
        get => GetColor(EmissionProperty);
        set => SetColor(EmissionProperty, value);
    }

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

    public Vector2 TextureOffset
    {
        get => _textureOffset;
        set
        {
            _textureOffset = value;
            Version++;
        }
    }

    public bool IsTransparent => Shader is "Transparent" or "Additive" || Color.W < 0.999f;

    public Vector4 GetColor(string property) =>
        _colors.TryGetValue(property, out var c) ? c : property == TintProperty ? Vector4.One : Vector4.Zero;

    public bool HasColor(string property) => _colors.ContainsKey(property);

    public void SetColor(string property, Vector4 color)
    {
        _colors[property] = color;
        Version++;
    }

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
        {
            Version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color, Shader)
        {
            Texture = Texture,
            TextureScale = TextureScale,
            TextureOffset = TextureOffset,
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

    public override string ToString() => Name;
}
