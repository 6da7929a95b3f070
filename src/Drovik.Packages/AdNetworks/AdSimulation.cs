namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The shared machinery behind the simulated networks: their settings, a seeded random source, a timeline of
/// answers due in real seconds, the one full-screen advert or consent form on screen and the banner views.
/// <see cref="Advance"/> runs on the main thread (its driver calls it once a frame), so every SDK callback does.
/// </summary>
public sealed class AdSimulation
{
    private readonly List<(double Due, long Order, Action Action)> _timeline = new();
    private readonly List<AdView> _views = new();
    private readonly Queue<ConsentForm> _waitingForms = new();
    private long _order;

    /// <summary>A simulation at real time 0 with its own random source from <paramref name="seed"/>; at least one house advert.</summary>
    public AdSimulation(AdNetworkSettings settings, int seed, int houseAdCount = 1)
    {
        Settings = settings;
        Random = new Random(seed);
        HouseAdCount = Math.Max(1, houseAdCount);
    }

    /// <summary>The networks' behaviour; may be replaced while running (later answers follow it).</summary>
    public AdNetworkSettings Settings { get; set; }

    /// <summary>The simulation's seeded random source (fills, codes, networks, revenue).</summary>
    public Random Random { get; }

    /// <summary>How many house adverts the game has to show (the overlay draws number <c>HouseIndex</c>).</summary>
    public int HouseAdCount { get; set; }

    /// <summary>Real seconds advanced so far.</summary>
    public double Now { get; private set; }

    /// <summary>The full-screen advert on screen, or null.</summary>
    public FullScreenShow? Showing { get; private set; }

    /// <summary>Raised when a full-screen advert comes on screen or leaves it, before the advert's own callbacks.</summary>
    public event Action? ShowingChanged;

    /// <summary>The consent form on screen, or null.</summary>
    public ConsentForm? ShowingConsentForm { get; private set; }

    /// <summary>Every banner view made so far (hidden ones included); they are never destroyed.</summary>
    public IReadOnlyList<AdView> Views => _views;

    /// <summary>Full-screen adverts put on screen so far.</summary>
    public int ShowCount { get; private set; }

    /// <summary>Answers still waiting on the timeline.</summary>
    public int PendingCount => _timeline.Count;

    /// <summary>Runs <paramref name="action"/> after <paramref name="delaySeconds"/> of real time.</summary>
    public void Schedule(float delaySeconds, Action action)
    {
        var delay = float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0f;
        _timeline.Add((Now + delay, _order++, action));
    }

    /// <summary>Moves real time on, runs the answers that fell due (in order) and times the advert on screen.</summary>
    public void Advance(double realSeconds)
    {
        if (double.IsFinite(realSeconds) && realSeconds > 0)
        {
            Now += realSeconds;
        }

        Showing?.Advance(Now);
        while (true)
        {
            var next = -1;
            for (var i = 0; i < _timeline.Count; i++)
            {
                if (_timeline[i].Due <= Now && (next < 0 || _timeline[i].Order < _timeline[next].Order))
                {
                    next = i;
                }
            }

            if (next < 0)
            {
                return;
            }

            var action = _timeline[next].Action;
            _timeline.RemoveAt(next);
            action();
        }
    }

    /// <summary>Decides a load's answer from the format's fill rate: null means filled.</summary>
    public AdError? DrawLoadResult(bool mediation, AdFormat format)
    {
        var settings = Settings.For(mediation, format);
        if (Random.NextDouble() < settings.FillRate)
        {
            return null;
        }

        var code = settings.FailureCodes.Count == 0 ? 3 : settings.FailureCodes[Random.Next(settings.FailureCodes.Count)];
        return new AdError(code, code switch
        {
            0 => "Internal error",
            1 => "Invalid request",
            2 => "Network error",
            3 => "No fill",
            _ => "Load failed",
        });
    }

    /// <summary>Real seconds a load of <paramref name="format"/> waits for its answer on one network.</summary>
    public float LoadDelay(bool mediation, AdFormat format) => Settings.For(mediation, format).LoadDelaySeconds;

    /// <summary>A random house advert number, 0 to <see cref="HouseAdCount"/> − 1.</summary>
    public int DrawHouseIndex() => Random.Next(HouseAdCount);

    /// <summary>Puts a full-screen advert on screen. Refused (false) while another one or a consent form is up.</summary>
    internal bool TryPresent(FullScreenShow show)
    {
        if (Showing != null || ShowingConsentForm != null)
        {
            return false;
        }

        Showing = show;
        ShowCount++;
        show.Start(Now);
        ShowingChanged?.Invoke();
        return true;
    }

    internal void Dismissed(FullScreenShow show)
    {
        if (Showing == show)
        {
            Showing = null;
            ShowingChanged?.Invoke();
            NextForm();
        }
    }

    /// <summary>A consent form waits its turn behind another form or a full-screen advert.</summary>
    internal void PresentForm(ConsentForm form)
    {
        if (ShowingConsentForm == form || _waitingForms.Contains(form))
        {
            return;
        }

        _waitingForms.Enqueue(form);
        if (ShowingConsentForm == null && Showing == null)
        {
            NextForm();
        }
    }

    internal void FormAnswered(ConsentForm form)
    {
        if (ShowingConsentForm == form)
        {
            ShowingConsentForm = null;
            NextForm();
        }
    }

    private void NextForm() => ShowingConsentForm = _waitingForms.Count > 0 ? _waitingForms.Dequeue() : null;

    internal void AddView(AdView view) => _views.Add(view);
}
