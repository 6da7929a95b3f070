namespace Drovik.Game.Play;

/// <summary>The car radio and the walking music.</summary>
public sealed partial class ModeHandler
{
    /// <summary>The walking music has been started for this run of gameplay (kept across scene loads).</summary>
    public static bool OnetimePlayerAmbience
    {
        get => Engine.Core.World.Current?.Services.Get<AmbienceFlag>()?.Started ?? false;
        set
        {
            var world = Engine.Core.World.Current;
            if (world != null)
            {
                world.Services.GetOrAdd(static () => new AmbienceFlag()).Started = value;
            }
        }
    }

    /// <summary>Starts the walking soundtrack once per run of gameplay.</summary>
    private void StartWalkingMusic()
    {
        if (OnetimePlayerAmbience)
        {
            return;
        }

        OnetimePlayerAmbience = true;
    }

    public void RadioOn()
    {
    }

    public void RadioOff()
    {
    }

    private sealed class AmbienceFlag
    {
        public bool Started;
    }
}
