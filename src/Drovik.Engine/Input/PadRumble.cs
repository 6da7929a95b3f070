using Drovik.Engine.Core;

namespace Drovik.Engine.Input;

/// <summary>
/// Gamepad vibration asked for by the game and played by the host (the headless host drops it). The strongest
/// request since the host last took it wins; <see cref="Enabled"/> off drops every request.
/// </summary>
public sealed class PadRumble
{
    private float _left;
    private float _right;
    private float _seconds;

    /// <summary>The world's rumble, made on first use.</summary>
    public static PadRumble Of(World world) => world.Services.GetOrAdd(static () => new PadRumble());

    /// <summary>
    /// The player's rumble setting; off, <see cref="Request"/> does nothing (a request already pending is still
    /// handed over).
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Rumbles made so far (for tests and scripts).</summary>
    public int RequestCount { get; private set; }

    /// <summary>Asks for motor strengths 0..1 (left: heavy, right: light) for <paramref name="seconds"/> real seconds.</summary>
    public void Request(float left, float right, float seconds)
    {
        if (!Enabled || seconds <= 0f || (left <= 0f && right <= 0f))
        {
            return;
        }

        RequestCount++;
        _left = Math.Max(_left, Math.Clamp(left, 0f, 1f));
        _right = Math.Max(_right, Math.Clamp(right, 0f, 1f));
        _seconds = Math.Max(_seconds, seconds);
    }

    /// <summary>Hands the pending request to the host, once.</summary>
    public bool TryTake(out float left, out float right, out float seconds)
    {
        left = _left;
        right = _right;
        seconds = _seconds;
        _left = _right = _seconds = 0f;
        return seconds > 0f;
    }
}
