using Drovik.Engine.Audio;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Platform;
using Drovik.Engine.Preferences;

namespace Drovik.Engine.Core;

/// <summary>What a host hands a new world. Anything left null gets a headless default.</summary>
public sealed class WorldOptions
{
    public EngineLog? Log { get; init; }

    public PreferenceStore? Prefs { get; init; }

    public IAudioBackend? AudioBackend { get; init; }

    public AppServices? App { get; init; }

    public int Seed { get; init; } = 1;

    public bool RethrowCallbackErrors { get; init; }
}
