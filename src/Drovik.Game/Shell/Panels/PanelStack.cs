using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Shell.Panels;

/// <summary>
/// The one way panels and popups open and close. Opening shows the panel and applies its
/// <see cref="PanelOptions"/> (time scale, the modal state, global audio pause, click, released car buttons); closing hides it and restores exactly what opening changed, so nested panels unwind in order
/// (1 → 0.05 → 0 → 0.05 → 1). Back (Esc, pad B) closes the top panel, or with no panel open runs the screen's
/// registered back action. The top panel has the menu keys' focus (<c>UISystem.NavigationScope</c>).
/// <code>
/// var panels = PanelStack.Of(World);
/// panels.Open(missionPopupPanel, new PanelOptions { TimeScale = PanelOptions.SlowMotion, Modal = true, OnBack = Reject });
/// panels.Close(missionPopupPanel);                       // time scale and modal state back to what they were
/// panels.SetScreenBack(this, () => exitPanel.SetActive(true)); // a screen's own back button, while this lives
/// </code>
/// A panel destroyed (a scene change) or hidden directly counts as closed: its changes are restored next frame.
/// </summary>
public sealed class PanelStack
{
    private readonly World _world;
    private readonly List<OpenPanel> _open = new();
    private readonly List<ScreenBack> _screenBacks = new();
    private readonly List<Component> _modalHolds = new();

    private PanelStack(World world)
    {
        _world = world;
    }

    /// <summary>The world's panel stack; its Back handling starts with it.</summary>
    public static PanelStack Of(World world)
    {
        var stack = world.Services.Get<PanelStack>();
        if (stack != null)
        {
            return stack;
        }

        stack = new PanelStack(world);
        world.Services.Add(stack);
        var input = world.CreateObject(nameof(PanelBackInput));
        input.DontDestroyOnLoad();
        input.AddComponent<PanelBackInput>();
        return stack;
    }

    public int Count => _open.Count;

    /// <summary>The panel Back acts on, or null.</summary>
    public GameObject? Top => _open.Count == 0 ? null : _open[^1].Panel;

    public bool IsOpen(GameObject panel) => IndexOf(panel) >= 0;

    /// <summary>
    /// True while a panel opened with <see cref="PanelOptions.Modal"/> is open or a modal hold stands. The stack is
    /// the only writer; the gameplay's <c>PopupOn</c> reads it.
    /// </summary>
    public bool IsModal
    {
        get
        {
            if (_modalHolds.Count > 0)
            {
                return true;
            }

            foreach (var entry in _open)
            {
                if (entry.Options.Modal)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Keeps the scene modal without a panel for <paramref name="owner"/> (a celebration before its reward card
    /// opens) until <see cref="ReleaseModal"/>; the hold goes with its owner.
    /// </summary>
    public void HoldModal(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_modalHolds.Contains(owner))
        {
            _modalHolds.Add(owner);
        }
    }

    /// <summary>Ends <paramref name="owner"/>'s modal hold; nothing when it holds none.</summary>
    public void ReleaseModal(Component owner) => _modalHolds.Remove(owner);

    /// <summary>Shows <paramref name="panel"/> on top. Opening one already open changes nothing.</summary>
    public void Open(GameObject panel, PanelOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(panel);
        options ??= PanelOptions.Plain;
        DropClosed();
        if (IndexOf(panel) >= 0)
        {
            panel.SetActive(true);
            return;
        }

        var entry = new OpenPanel(panel, options);
        if (options.TimeScale is { } scale)
        {
            entry.TimeScale = new Saved<float>(_world.Clock.TimeScale);
            entry.ScaleSet = scale;
            _world.Clock.TimeScale = scale;
        }

        if (options.SuspendsWorld)
        {
            entry.Suspended = new Saved<(bool Clock, bool Audio)>((_world.Clock.Suspended, _world.Audio.Suspended));
            _world.Clock.Suspended = true;
            _world.Audio.Suspended = true;
        }

        if (options.PauseAudio)
        {
            entry.AudioPaused = new Saved<bool>(_world.Audio.ListenerPaused);
            _world.Audio.ListenerPaused = true;
        }

        if (options.KeepPlaying.Count > 0)
        {
            entry.KeptIgnoring = new bool[options.KeepPlaying.Count];
            for (var i = 0; i < options.KeepPlaying.Count; i++)
            {
                entry.KeptIgnoring[i] = options.KeepPlaying[i].IgnoreListenerPause;
                options.KeepPlaying[i].IgnoreListenerPause = true;
            }
        }

        if (options.ReleaseCarButtons)
        {
            CarButtonRegistry.Of(_world).ReleaseAll();
        }

        if (options.Click)
        {
            _world.Singletons.Get<GamePlaySoundManager>()?.Click();
        }

        _open.Add(entry);
        panel.SetActive(true);
        _world.UI.NavigationScope = panel;
    }

    /// <summary>Hides <paramref name="panel"/> and restores what its opening changed; false when it was not open.</summary>
    public bool Close(GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var index = IndexOf(panel);
        if (index < 0)
        {
            if (panel.IsAlive)
            {
                panel.SetActive(false);
            }

            return false;
        }

        RemoveAt(index);
        if (panel.IsAlive)
        {
            panel.SetActive(false);
        }

        return true;
    }

    /// <summary>Closes the top panel (ignoring Back rules); false when none is open.</summary>
    public bool CloseTop()
    {
        DropClosed();
        return _open.Count > 0 && Close(_open[^1].Panel);
    }

    /// <summary>
    /// Registers what Back does on <paramref name="owner"/>'s screen while no panel is open. The newest live,
    /// active owner wins; an owner's entry goes with it.
    /// </summary>
    public void SetScreenBack(Component owner, Action back)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(back);
        ClearScreenBack(owner);
        _screenBacks.Add(new ScreenBack(owner, back));
    }

    public void ClearScreenBack(Component owner) => _screenBacks.RemoveAll(b => b.Owner == owner);

    /// <summary>What Esc and pad B do: the top panel's back, else the screen's. False when nothing took it.</summary>
    public bool Back()
    {
        DropClosed();
        if (_open.Count > 0)
        {
            var top = _open[^1];
            if (!top.Options.BackCloses)
            {
                return false;
            }

            if (top.Options.OnBack != null)
            {
                top.Options.OnBack();
            }
            else
            {
                Close(top.Panel);
            }

            return true;
        }

        for (var i = _screenBacks.Count - 1; i >= 0; i--)
        {
            var screen = _screenBacks[i];
            if (!screen.Owner.IsAlive)
            {
                _screenBacks.RemoveAt(i);
                continue;
            }

            if (screen.Owner.IsActiveAndEnabled)
            {
                screen.Action();
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops panels destroyed (a scene change) or hidden past the stack, restoring what they changed, and
    /// the back actions of owners gone with their scene (they would keep it reachable).</summary>
    internal void DropClosed()
    {
        _modalHolds.RemoveAll(static owner => !owner.IsAlive);
        for (var i = _screenBacks.Count - 1; i >= 0; i--)
        {
            if (!_screenBacks[i].Owner.IsAlive)
            {
                _screenBacks.RemoveAt(i);
            }
        }

        for (var i = _open.Count - 1; i >= 0; i--)
        {
            if (i < _open.Count && _open[i].Panel is not { IsAlive: true, ActiveSelf: true })
            {
                RemoveAt(i);
            }
        }
    }

    private int IndexOf(GameObject panel)
    {
        for (var i = 0; i < _open.Count; i++)
        {
            if (ReferenceEquals(_open[i].Panel, panel))
            {
                return i;
            }
        }

        return -1;
    }

    // A value a panel changed goes back when it closes, unless a panel above changed it too: then that panel
    // takes over the saved value and restores it when it closes in turn.
    private void RemoveAt(int index)
    {
        var entry = _open[index];
        _open.RemoveAt(index);
        _world.UI.NavigationScope = _open.Count == 0 ? null : _open[^1].Panel;

        if (entry.TimeScale.IsSet)
        {
            var above = FindAbove(index, static e => e.TimeScale.IsSet);
            if (above != null)
            {
                above.TimeScale = entry.TimeScale;
            }
            else if (!entry.Options.SuspendsWorld || _world.Clock.TimeScale == entry.ScaleSet)
            {
                _world.Clock.TimeScale = entry.TimeScale.Before;
            }
        }

        if (entry.Suspended.IsSet)
        {
            var above = FindAbove(index, static e => e.Suspended.IsSet);
            if (above != null)
            {
                above.Suspended = entry.Suspended;
            }
            else
            {
                (_world.Clock.Suspended, _world.Audio.Suspended) = entry.Suspended.Before;
            }
        }

        if (entry.AudioPaused.IsSet)
        {
            var above = FindAbove(index, static e => e.AudioPaused.IsSet);
            if (above != null)
            {
                above.AudioPaused = entry.AudioPaused;
            }
            else
            {
                _world.Audio.ListenerPaused = entry.AudioPaused.Before;
            }
        }

        if (entry.KeptIgnoring != null)
        {
            for (var i = 0; i < entry.KeptIgnoring.Length; i++)
            {
                entry.Options.KeepPlaying[i].IgnoreListenerPause = entry.KeptIgnoring[i];
            }
        }
    }

    private OpenPanel? FindAbove(int index, Func<OpenPanel, bool> changes)
    {
        for (var i = index; i < _open.Count; i++)
        {
            if (changes(_open[i]))
            {
                return _open[i];
            }
        }

        return null;
    }

    private readonly record struct Saved<T>(T Before)
    {
        public bool IsSet { get; } = true;
    }

    private sealed class OpenPanel(GameObject panel, PanelOptions options)
    {
        public GameObject Panel { get; } = panel;

        public PanelOptions Options { get; } = options;

        public Saved<float> TimeScale { get; set; }

        /// <summary>The time scale this panel set; a suspending panel leaves a later write alone.</summary>
        public float ScaleSet { get; set; }

        public Saved<(bool Clock, bool Audio)> Suspended { get; set; }

        public Saved<bool> AudioPaused { get; set; }

        public bool[]? KeptIgnoring { get; set; }
    }

    private sealed record ScreenBack(Component Owner, Action Action);
}
