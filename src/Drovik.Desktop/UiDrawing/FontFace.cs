namespace Drovik.Desktop.UiDrawing;

/// <summary>One weight of the UI font at several baked sizes; text picks the nearest size at or above its own.</summary>
internal sealed class FontFace
{
    private readonly List<GlyphSet> _sets = new();

    public FontFace(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public void Add(GlyphSet set)
    {
        _sets.Add(set);
        _sets.Sort(static (a, b) => a.Size.CompareTo(b.Size));
    }

    public GlyphSet Pick(float pixelSize)
    {
        for (var i = 0; i < _sets.Count; i++)
        {
            if (_sets[i].Size >= pixelSize * 0.92f)
            {
                return _sets[i];
            }
        }

        return _sets[^1];
    }
}
