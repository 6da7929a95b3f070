namespace Drovik.Engine.Timing;

/// <summary>
/// The game clock. Scaled time advances by real delta × <see cref="TimeScale"/>; real time always advances.
/// Real delta is clamped to <see cref="MaxRealDelta"/> so a stall does not become a jump.
/// Inside a physics step <see cref="DeltaTime"/> reads the fixed step. While <see cref="Suspended"/> scaled time
/// stands still whatever the time scale says.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of scaled time one physics step covers (50 steps a second).</summary>
    public const float FixedDeltaTime = 0.02f;
    /// <summary>The longest real frame the clock accepts, seconds; longer frames count as this.</summary>
    public const float MaxRealDelta = 0.1f;

    private float _timeScale = 1f;

    /// <summary>
    /// How fast scaled time runs against real time: 1 normal, 0 stopped. A negative or non-finite value is ignored.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : _timeScale;
    }

    /// <summary>
    /// Something covers the whole game (a full-screen advert): scaled time, physics and scaled waits stand still
    /// from the next frame on, and a <see cref="TimeScale"/> written meanwhile takes effect once this is cleared.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>The scale scaled time runs at now: 0 while <see cref="Suspended"/>, else <see cref="TimeScale"/>.</summary>
    public float EffectiveTimeScale => Suspended ? 0f : _timeScale;

    /// <summary>Scaled seconds of this frame (or the fixed step inside a physics step).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (clamped to <see cref="MaxRealDelta"/>), whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, at full precision.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since start, at full precision.</summary>
    public double RealTimeAsDouble { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds since start.</summary>
    public float RealTime => (float)RealTimeAsDouble;

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>A physics step is running; <see cref="DeltaTime"/> reads the fixed step meanwhile.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Between the start and the end of a frame (false for work done between frames).</summary>
    internal bool InFrame { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        UnscaledDeltaTime = MathF.Min(realDelta, MaxRealDelta);
        FrameDeltaTime = UnscaledDeltaTime * EffectiveTimeScale;
        TimeAsDouble += FrameDeltaTime;
        RealTimeAsDouble += UnscaledDeltaTime;
        InFrame = true;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
