namespace Drovik.Game.Play;

/// <summary>Which of the pet's walk and run animations a player speed calls for.</summary>
public enum DogGait
{
    Still,
    Walking,
    Running,
}

/// <summary>Gait rule: walking from 0.1 m/s up to (not including) the threshold, running above it; exactly at it, neither.</summary>
public static class DogGaitRule
{
    public const float StillBelowMs = 0.1f;

    public static DogGait From(float playerSpeedMs, float walkSpeedThresholdMs)
    {
        if (playerSpeedMs > walkSpeedThresholdMs)
        {
            return DogGait.Running;
        }

        return playerSpeedMs >= StillBelowMs && playerSpeedMs < walkSpeedThresholdMs ? DogGait.Walking : DogGait.Still;
    }
}
