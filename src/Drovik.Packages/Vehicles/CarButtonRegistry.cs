using Drovik.Engine.Core;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// The world's on-screen car controls: which buttons are held (read by the player's car each physics step),
/// the on-screen steering wheel, and press/release hooks by button name that game code adds to.
/// </summary>
public sealed class CarButtonRegistry
{
    private readonly List<CarButton> _buttons = new();
    private readonly Dictionary<string, List<Action<CarButton>>> _pressHooks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<CarButton>>> _releaseHooks = new(StringComparer.Ordinal);

    /// <summary>Enabled car buttons on shown objects.</summary>
    public IReadOnlyList<CarButton> Buttons => _buttons;

    /// <summary>The live on-screen steering wheel, if the controls have one.</summary>
    public SteeringWheelControl? Wheel { get; internal set; }

    /// <summary>Raised after any button's own press hooks.</summary>
    public event Action<CarButton>? ButtonPressed;

    /// <summary>Raised after any button's own release hooks.</summary>
    public event Action<CarButton>? ButtonReleased;

    /// <summary>The world's registry, made on first use.</summary>
    public static CarButtonRegistry Of(World world) => world.Services.GetOrAdd(static () => new CarButtonRegistry());

    /// <summary>Whether a live, enabled button of this role is held.</summary>
    public bool IsHeld(CarButtonRole role)
    {
        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (button.Role == role && button.IsHeld)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls <paramref name="hook"/> whenever a button whose object is named <paramref name="buttonName"/>
    /// is pressed.</summary>
    public void OnPress(string buttonName, Action<CarButton> hook) => Add(_pressHooks, buttonName, hook);

    /// <summary>Calls <paramref name="hook"/> whenever a button whose object is named <paramref name="buttonName"/> is released.</summary>
    public void OnRelease(string buttonName, Action<CarButton> hook) => Add(_releaseHooks, buttonName, hook);

    /// <summary>Removes a hook added with <see cref="OnPress"/>; false when it was not there.</summary>
    public bool RemovePressHook(string buttonName, Action<CarButton> hook) =>
        _pressHooks.TryGetValue(buttonName, out var list) && list.Remove(hook);

    /// <summary>Removes a hook added with <see cref="OnRelease"/>; false when it was not there.</summary>
    public bool RemoveReleaseHook(string buttonName, Action<CarButton> hook) =>
        _releaseHooks.TryGetValue(buttonName, out var list) && list.Remove(hook);

    /// <summary>Lets go of every held button without running release hooks (a panel now covers the controls).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].ClearHeld();
        }

        Wheel?.Recentre();
    }

    internal void Register(CarButton button)
    {
        if (!_buttons.Contains(button))
        {
            _buttons.Add(button);
        }
    }

    internal void Unregister(CarButton button) => _buttons.Remove(button);

    internal void RaisePressed(CarButton button)
    {
        Run(_pressHooks, button);
        ButtonPressed?.Invoke(button);
    }

    internal void RaiseReleased(CarButton button)
    {
        Run(_releaseHooks, button);
        ButtonReleased?.Invoke(button);
    }

    private static void Add(Dictionary<string, List<Action<CarButton>>> hooks, string name, Action<CarButton> hook)
    {
        if (!hooks.TryGetValue(name, out var list))
        {
            list = new List<Action<CarButton>>();
            hooks[name] = list;
        }

        list.Add(hook);
    }

    private static void Run(Dictionary<string, List<Action<CarButton>>> hooks, CarButton button)
    {
        if (!hooks.TryGetValue(button.Name, out var list))
        {
            return;
        }

        // Hooks added while running wait for the next press.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            list[i](button);
        }
    }
}
