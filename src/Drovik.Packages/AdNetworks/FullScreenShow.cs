namespace Drovik.Packages.AdNetworks;

/// <summary>
/// A full-screen advert while it is on screen, for the overlay to draw and close. A rewarded advert pays once it
/// has been watched for <see cref="RewardSeconds"/> of real time; closing it earlier pays nothing.
/// </summary>
public sealed class FullScreenShow
{
    private readonly AdSimulation _simulation;
    private readonly Action _onReward;
    private readonly Action _onClosed;
    private double _startedAt;
    private bool _closed;

    internal FullScreenShow(AdSimulation simulation, string networkName, AdFormat format, int houseIndex, bool rewarded, Action onReward, Action onClosed)
    {
        _simulation = simulation;
        NetworkName = networkName;
        Format = format;
        HouseIndex = houseIndex;
        IsRewarded = rewarded;
        RewardSeconds = rewarded ? simulation.Settings.RewardedSeconds : 0f;
        _onReward = onReward;
        _onClosed = onClosed;
    }

    /// <summary>Name of the network that filled it.</summary>
    public string NetworkName { get; }

    /// <summary>The kind of advert.</summary>
    public AdFormat Format { get; }

    /// <summary>Which of the game's house adverts is shown.</summary>
    public int HouseIndex { get; }

    /// <summary>It pays a reward when watched long enough.</summary>
    public bool IsRewarded { get; }

    /// <summary>Real seconds to watch for the reward (0 without one).</summary>
    public float RewardSeconds { get; }

    /// <summary>The reward was paid.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>Real seconds on screen so far.</summary>
    public float ElapsedSeconds { get; private set; }

    /// <summary>Seconds left until the reward (0 once earned or for adverts without one).</summary>
    public float SecondsToReward => IsRewarded && !RewardEarned ? Math.Max(0f, RewardSeconds - ElapsedSeconds) : 0f;

    internal void Start(double now) => _startedAt = now;

    internal void Advance(double now)
    {
        if (_closed)
        {
            return;
        }

        ElapsedSeconds = (float)(now - _startedAt);
        if (IsRewarded && !RewardEarned && ElapsedSeconds >= RewardSeconds)
        {
            RewardEarned = true;
            _onReward();
        }
    }

    /// <summary>The player closes the advert (the overlay's close control). Only the first close counts.</summary>
    public void Close()
    {
        if (_closed)
        {
            return;
        }

        Advance(_simulation.Now);
        _closed = true;
        _simulation.Dismissed(this);
        _onClosed();
    }
}
