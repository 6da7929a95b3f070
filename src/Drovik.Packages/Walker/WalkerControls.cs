using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Packages.Walker;

/// <summary>The world's on-screen walking controls as the walker reads them: the joystick and held buttons.</summary>
public sealed class WalkerControls
{
    /// <summary>The live on-screen joystick, if shown.</summary>
    public WalkerJoystick? Joystick { get; internal set; }

    /// <summary>The on-screen run button is held.</summary>
    public bool RunHeld { get; internal set; }

    /// <summary>Jumps asked for by the on-screen button since the walker last looked.</summary>
    internal int JumpRequests { get; set; }

    /// <summary>The on-screen joystick's deflection (x right, y forward), zero when none is shown.</summary>
    public Vector2 Stick => Joystick is { IsActiveAndEnabled: true } stick ? stick.Value : Vector2.Zero;

    /// <summary>The world's controls, made on first use.</summary>
    public static WalkerControls Of(World world) => world.Services.GetOrAdd(static () => new WalkerControls());

    /// <summary>Lets go of everything (a panel now covers the controls).</summary>
    public void ReleaseAll()
    {
        RunHeld = false;
        JumpRequests = 0;
        Joystick?.Recentre();
    }
}
