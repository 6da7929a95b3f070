using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>
/// The one pause path of the game: the pause key, the pause button and focus loss all go through
/// <see cref="Pause"/> and <see cref="Resume"/>. Once a scene registers its pause panel (<see cref="UsePausePanel"/>)
/// they open and close it; before that, or where there is none, pausing stops the clock (time scale 0) and holds the
/// audio, and resuming puts back the time scale and audio pause it found (a 0.05 slow motion stays 0.05).
/// Focus loss pauses only a running game. With a pause panel the pause stays until the player resumes (and
/// <see cref="PausedByWindow"/> tells the resume it was not the player's); without one, focus return resumes only a
/// pause that focus loss made.
/// <code>
/// GamePause.Of(World).UsePausePanel(this, open: ShowPausePanel, close: HidePausePanel, isOpen: () => PausePanel.ActiveSelf);
/// GamePause.Of(World).Pause();
/// </code>
/// </summary>
public sealed class GamePause
{
    private readonly World _world;
    private PausePanel? _panel;
    private bool _stopped;
    private float _scaleBefore;
    private bool _audioBefore;
    private bool _pausedByFocus;

    private GamePause(World world)
    {
        _world = world;
        // A left scene's panel goes with it: holding its callbacks would keep that whole scene reachable.
        world.Scenes.Loaded += _ => ForgetLeftPanel();
    }

    public static GamePause Of(World world) => world.Services.GetOrAdd(() => new GamePause(world));

    /// <summary>The game is paused, by the player or by focus loss.</summary>
    public bool IsPaused => LivePanel is { } panel ? panel.IsOpen() : _stopped;

    /// <summary>Makes <see cref="Pause"/> and <see cref="Resume"/> open and close <paramref name="owner"/>'s pause panel while it lives.</summary>
    public void UsePausePanel(Component owner, Action open, Action close, Func<bool> isOpen)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _panel = new PausePanel(owner, open ?? throw new ArgumentNullException(nameof(open)),
            close ?? throw new ArgumentNullException(nameof(close)), isOpen ?? throw new ArgumentNullException(nameof(isOpen)));
    }

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        _pausedByFocus = false;
        if (LivePanel is { } panel)
        {
            panel.Open();
            return;
        }

        _scaleBefore = _world.Clock.TimeScale;
        _audioBefore = _world.Audio.ListenerPaused;
        _world.Clock.TimeScale = 0f;
        _world.Audio.ListenerPaused = true;
        _stopped = true;
    }

    public void Resume()
    {
        if (LivePanel is { } panel)
        {
            // The panel's close takes the flag (TakePausedByWindow), so it goes only after it.
            if (panel.IsOpen())
            {
                panel.Close();
            }

            _pausedByFocus = false;
            return;
        }

        _pausedByFocus = false;
        if (!_stopped)
        {
            return;
        }

        _stopped = false;
        _world.Clock.TimeScale = _scaleBefore;
        _world.Audio.ListenerPaused = _audioBefore;
    }

    /// <summary>The current pause was made by focus loss, not by the player (its resume asks for no advert).</summary>
    public bool PausedByWindow => _pausedByFocus && IsPaused;

    /// <summary>For the pause panel's close, however it is reached: whether focus loss made this pause, which then ends.</summary>
    public bool TakePausedByWindow()
    {
        var byWindow = PausedByWindow;
        _pausedByFocus = false;
        return byWindow;
    }

    /// <summary>The window lost (false) or regained (true) the foreground.</summary>
    public void FocusChanged(bool focused)
    {
        if (!focused)
        {
            if (!IsPaused)
            {
                Pause();
                _pausedByFocus = IsPaused;
                _world.Log.Info("Window lost focus: game paused.");
            }

            return;
        }

        // A pause panel waits for the player; a scene without one has nothing to resume with, so it goes on.
        if (_pausedByFocus && LivePanel == null)
        {
            Resume();
            _world.Log.Info("Window focused: game resumed.");
        }
    }

    private void ForgetLeftPanel()
    {
        if (_panel != null && !_panel.Owner.IsAlive)
        {
            _panel = null;
        }
    }

    private PausePanel? LivePanel
    {
        get
        {
            if (_panel != null && !_panel.Owner.IsAlive)
            {
                _panel = null;
            }

            return _panel;
        }
    }

    private sealed record PausePanel(Component Owner, Action Open, Action Close, Func<bool> IsOpen);
}
