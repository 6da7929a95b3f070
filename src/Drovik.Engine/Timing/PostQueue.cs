using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Timing;

/// <summary>
/// Callbacks handed in from any thread (service stand-ins, background loaders) to run on the main thread, in the
/// order posted, in the "posted callbacks" phase of the next frame (after delayed calls). A callback posted while
/// the queue drains runs next frame. An empty queue costs one read per frame and allocates nothing.
/// <code>
/// world.Posts.Post(() => OnAdvertLoaded(reward)); // safe from a worker thread
/// </code>
/// </summary>
public sealed class PostQueue
{
    private readonly object _gate = new();
    private readonly EngineLog _log;
    private readonly Action<Exception> _reportError;
    private List<Action> _incoming = new();
    private List<Action> _running = new();
    private volatile int _pending;
    private bool _rethrow;

    internal PostQueue(EngineLog log, Action<Exception> reportError)
    {
        _log = log;
        _reportError = reportError;
    }

    /// <summary>Callbacks waiting for the next drain.</summary>
    public int PendingCount => _pending;

    internal bool RethrowErrors
    {
        set => _rethrow = value;
    }

    /// <summary>Queues <paramref name="callback"/> for the main thread. Thread-safe.</summary>
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_gate)
        {
            _incoming.Add(callback);
            _pending = _incoming.Count;
        }
    }

    /// <summary>Runs everything posted so far; a failing callback is reported and the rest still run.</summary>
    internal void Drain()
    {
        if (_pending == 0)
        {
            return;
        }

        lock (_gate)
        {
            (_incoming, _running) = (_running, _incoming);
            _pending = 0;
        }

        Exception? first = null;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                try
                {
                    _running[i]();
                }
                catch (Exception e)
                {
                    if (_rethrow)
                    {
                        first ??= e;
                    }
                    else
                    {
                        _reportError(e);
                    }
                }
            }
        }
        finally
        {
            _running.Clear();
        }

        if (first != null)
        {
            _log.Error($"Posted callback failed: {first}");
            throw first;
        }
    }
}
