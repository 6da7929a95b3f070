using Drovik.Engine.Diagnostics;
using Drovik.Engine.Timing;

namespace Drovik.Engine.Tweening;

/// <summary>Advances every live tween once a frame (filled in by the tweening work).</summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly EngineLog _log;

    internal TweenRunner(GameClock clock, EngineLog log)
    {
        _clock = clock;
        _log = log;
    }

    internal bool RethrowErrors { get; set; }

    internal void Advance()
    {
        _ = _clock;
        _ = _log;
    }

    internal void KillDead()
    {
    }
}
