using System.Reflection;
using Drovik.Engine.Diagnostics;

namespace Drovik.Packages.RemoteConfig;

/// <summary>
/// The remote-configuration stand-in. Its document is JSON from the settings' source: the bundled
/// <c>remote-config.json</c> when none is set, else a file path or an http(s) address. The calls mirror a
/// remote service: an asynchronous dependency check, defaults, a fetch that records its status and time,
/// activation, and typed reads of the active values. Reading a file or an address runs off the main thread;
/// a file or an address is read within <see cref="DocumentSource"/>'s size and time limits; the bundled document is read at once, so a headless run repeats exactly. <see cref="ContinueOnMainThread"/>
/// hands results back through the main-thread post.
/// </summary>
public sealed class RemoteConfigService
{
    /// <summary>Name of the document bundled in the package, used when no source is set.</summary>
    public const string BundledName = "remote-config.json";

    private readonly RemoteConfigSettings _settings;
    private readonly Action<Action> _postToMainThread;
    private readonly Func<DateTime> _now;
    private readonly object _gate = new();
    private RemoteConfigDocument _active = RemoteConfigDocument.Empty;
    private RemoteConfigDocument? _fetched;
    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();

    /// <summary>
    /// A service reading per <paramref name="settings"/>; <paramref name="postToMainThread"/> runs continuations on
    /// the main thread, <paramref name="now"/> stamps fetches (UTC by default).
    /// </summary>
    public RemoteConfigService(RemoteConfigSettings settings, Action<Action> postToMainThread, Func<DateTime>? now = null)
    {
        _settings = settings;
        _postToMainThread = postToMainThread;
        _now = now ?? (() => DateTime.UtcNow);
    }

    /// <summary>Replaces where the document comes from (tests); null reads the settings' source.</summary>
    public Func<CancellationToken, Task<string>>? DocumentReader { get; set; }

    /// <summary>Status and time of the latest fetch; pending before the first ends.</summary>
    public FetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, DateTime.MinValue);

    /// <summary>The default app handle, present once the dependencies were found available.</summary>
    public object? DefaultApp { get; private set; }

    /// <summary>The defaults last set (a copy); reads of the active values do not fall back to them.</summary>
    public IReadOnlyDictionary<string, object> Defaults => _defaults;

    /// <summary>Completes at once with the settings' answer; when available, <see cref="DefaultApp"/> is set.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var status = _settings.DependenciesAvailable ? DependencyStatus.Available : DependencyStatus.UnavailableMissing;
        if (status == DependencyStatus.Available)
        {
            DefaultApp = "[DEFAULT]";
        }

        return Task.FromResult(status);
    }

    /// <summary>Keeps a copy of <paramref name="defaults"/>; null throws <see cref="ArgumentNullException"/>. Completes at once.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        _defaults = new Dictionary<string, object>(defaults);
        return Task.CompletedTask;
    }

    /// <summary>Fetches the document (a zero expiration always reads it again). A document that cannot be read
    /// or is not a JSON object faults the task and records a failed fetch.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration) =>
        _settings.Source.Length == 0 || DocumentReader != null ? FetchNow() : Task.Run(FetchNow);

    private async Task FetchNow()
    {
        try
        {
            var text = await ReadDocumentAsync(CancellationToken.None).ConfigureAwait(false);
            var document = RemoteConfigDocument.Parse(text);
            lock (_gate)
            {
                _fetched = document;
            }

            Info = new FetchInfo(LastFetchStatus.Success, _now());
        }
        catch (Exception e)
        {
            Info = new FetchInfo(LastFetchStatus.Failure, _now());
            throw new RemoteConfigException($"Fetch from {DescribeSource()} failed: {e.Message}", e);
        }
    }

    /// <summary>Makes the last fetched document the active one; false when nothing new was fetched. Completes at once.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched == null)
            {
                return Task.FromResult(false);
            }

            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    /// <summary>The active document's value under <paramref name="key"/>; safe from any thread.</summary>
    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            return _active.Get(key);
        }
    }

    /// <summary>Runs <paramref name="continuation"/> on the main thread once <paramref name="task"/> has finished.</summary>
    public void ContinueOnMainThread(Task task, Action<Task> continuation) =>
        task.ContinueWith(t => _postToMainThread(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>The source for log lines: the bundled document's name, or the path or address without user name and password.</summary>
    public string DescribeSource() => _settings.Source.Length == 0 ? "the bundled " + BundledName : LogText.StripUserInfo(_settings.Source);

    private Task<string> ReadDocumentAsync(CancellationToken cancel)
    {
        if (DocumentReader != null)
        {
            return DocumentReader(cancel);
        }

        var source = _settings.Source;
        if (source.Length == 0)
        {
            return Task.FromResult(ReadBundled());
        }

        return DocumentSource.ReadAsync(source, cancel);
    }

    /// <summary>The bundled document's text; throws <see cref="FileNotFoundException"/> when the package lacks it.</summary>
    public static string ReadBundled()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(BundledName)
            ?? throw new FileNotFoundException("The bundled " + BundledName + " is missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
