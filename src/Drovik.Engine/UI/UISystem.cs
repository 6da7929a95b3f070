using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>Canvases, layout, hit testing and pointer routing (filled in by the UI work).</summary>
public sealed class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private InputField? _focused;

    internal UISystem(World world)
    {
        _world = world;
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public InputField? FocusedInput => _focused;

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void SetFocus(InputField field)
    {
        if (_focused != null && _focused != field)
        {
            _focused.EndEdit();
        }

        _focused = field;
    }

    internal void ClearFocus(InputField field)
    {
        if (_focused == field)
        {
            _focused = null;
        }
    }

    internal void ProcessInput()
    {
        _ = _world;
    }

    internal void OnSceneUnloaded()
    {
    }
}
