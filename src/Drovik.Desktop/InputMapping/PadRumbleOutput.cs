using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Raylib_cs;

namespace Drovik.Desktop.InputMapping;

/// <summary>Plays the game's pending rumble on the pad in use.</summary>
internal static class PadRumbleOutput
{
    public static void Apply(World world, int pad)
    {
        var rumble = world.Services.Get<PadRumble>();
        if (rumble == null || !rumble.TryTake(out var left, out var right, out var seconds) || pad < 0)
        {
            return;
        }

        Raylib.SetGamepadVibration(pad, left, right, seconds);
    }
}
