using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// A child of a screen canvas with <see cref="Canvas.CachesLayers"/>: the renderer may draw it once into a picture
/// and show that picture until its look changes. The engine compares what the layer shows with the last draw list
/// (every graphic's rect, colour, text, sprite, fill and button state), so a change of any value, of the window size
/// or of the interface scale bumps <see cref="Version"/>. A layer that keeps changing is drawn directly instead
/// (<see cref="DrawsFromPicture"/> false), as is one showing a live picture or a text being edited.
/// </summary>
public sealed class UiLayer
{
    /// <summary>Draw lists a layer must stay unchanged before it is worth a picture: a layer changing more often
    /// than that is cheaper drawn directly than redrawn into a picture and shown.</summary>
    public const int SettleFrames = 8;

    private readonly List<UiLook> _looks = new();
    private int _cursor;
    private bool _changed;
    private bool _live;
    private int _quietFrames;

    internal UiLayer(GameObject root)
    {
        Root = root;
    }

    /// <summary>The canvas child this layer draws (with its subtree).</summary>
    public GameObject Root { get; }

    /// <summary>Changes whenever what the layer shows changes; a picture drawn at one version stays right until
    /// the next.</summary>
    public int Version { get; private set; }

    /// <summary>This frame the layer is shown from its picture (drawn again first if its version moved).</summary>
    public bool DrawsFromPicture { get; private set; }

    /// <summary>The draw-list count at which this layer was last seen.</summary>
    internal int SeenAt { get; private set; } = -1;

    internal void Begin(int drawList)
    {
        SeenAt = drawList;
        _cursor = 0;
        _changed = false;
        _live = false;
    }

    internal void Record(in UiLook look, bool live)
    {
        _live |= live;
        if (_cursor < _looks.Count)
        {
            if (!_looks[_cursor].Equals(look))
            {
                _looks[_cursor] = look;
                _changed = true;
            }
        }
        else
        {
            _looks.Add(look);
            _changed = true;
        }

        _cursor++;
    }

    internal void End()
    {
        if (_cursor != _looks.Count)
        {
            _looks.RemoveRange(_cursor, _looks.Count - _cursor);
            _changed = true;
        }

        if (_changed)
        {
            Version++;
            _quietFrames = 0;
        }
        else if (_quietFrames < SettleFrames)
        {
            _quietFrames++;
        }

        DrawsFromPicture = !_live && _looks.Count > 0 && _quietFrames >= SettleFrames;
    }

    /// <summary>The root object, the version and whether a picture shows it (for logs and test messages).</summary>
    public override string ToString() => $"{Root.Name} v{Version}{(DrawsFromPicture ? " (picture)" : string.Empty)}";
}
