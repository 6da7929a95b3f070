using Drovik.Engine.Audio;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Platform;
using Drovik.Engine.Preferences;

namespace Drovik.Engine.Core;

/// <summary>What a host hands a new world. Anything left null gets a headless default.</summary>
public sealed class WorldOptions
{
    /// <summary>The log; default a new one that writes nowhere but its tail.</summary>
    public EngineLog? Log { get; init; }

    /// <summary>The preference store; default an in-memory one.</summary>
    public PreferenceStore? Prefs { get; init; }

    /// <summary>The sound device; default <see cref="NullAudioBackend"/>.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>App services; default a new one on the world's log.</summary>
    public AppServices? App { get; init; }

    /// <summary>Seed of <see cref="World.Random"/>.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Starts <see cref="World.RethrowCallbackErrors"/> (tests).</summary>
    public bool RethrowCallbackErrors { get; init; }
}
