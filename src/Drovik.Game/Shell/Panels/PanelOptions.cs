using Drovik.Engine.Audio;

namespace Drovik.Game.Shell.Panels;

/// <summary>What opening a panel changes; <see cref="PanelStack.Close"/> puts back exactly these.</summary>
public sealed record PanelOptions
{
    /// <summary>Slow motion behind offers, results and reward panels.</summary>
    public const float SlowMotion = 0.05f;

    /// <summary>The clock stops (pause, advert loading, fuel and rating prompts).</summary>
    public const float Stopped = 0f;

    /// <summary>Near stop behind a timed in-world offer.</summary>
    public const float NearStop = 0.02f;

    /// <summary>No time-scale change, no modal flag, no audio pause: a click and released car buttons only.</summary>
    public static readonly PanelOptions Plain = new();

    /// <summary>The game clock's time scale while the panel is open; null leaves it alone.</summary>
    public float? TimeScale { get; init; }

    /// <summary>
    /// The panel covers the whole game as the platform's advert screen does: the clock and every sound are held
    /// while it is open, so nothing moves even if the time scale is written meanwhile. Such a write then stands
    /// when the panel closes; otherwise closing puts back the time scale it found.
    /// </summary>
    public bool SuspendsWorld { get; init; }

    /// <summary>Makes the scene modal while open (<see cref="PanelStack.IsModal"/>, read as the gameplay's <c>PopupOn</c>).</summary>
    public bool Modal { get; init; }

    /// <summary>Holds every source that does not ignore the global audio pause.</summary>
    public bool PauseAudio { get; init; }

    /// <summary>Sources that keep playing through this panel's audio pause.</summary>
    public IReadOnlyList<AudioSource> KeepPlaying { get; init; } = Array.Empty<AudioSource>();

    /// <summary>Plays the shared button click on open.</summary>
    public bool Click { get; init; } = true;

    /// <summary>Lets go of held on-screen car buttons and recentres the wheel on open.</summary>
    public bool ReleaseCarButtons { get; init; } = true;

    /// <summary>Whether Back (Esc, pad B) acts on this panel while it is on top.</summary>
    public bool BackCloses { get; init; } = true;

    /// <summary>Runs on Back instead of a plain close (the panel's own close or reject button); it should close the panel.</summary>
    public Action? OnBack { get; init; }
}
