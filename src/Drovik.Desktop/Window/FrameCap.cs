using Drovik.Desktop.Hosting;

namespace Drovik.Desktop.Window;

/// <summary>The window's frame cap: the user's from settings.json when set, else the rate the game asks for.</summary>
public static class FrameCap
{
    public const int Fallback = 60;

    public static int Resolve(int userCap, int gameRequest)
    {
        if (userCap != GraphicsSettings.GameChooses)
        {
            return userCap;
        }

        return gameRequest > 0 ? Math.Clamp(gameRequest, GraphicsSettings.MinTargetFps, GraphicsSettings.MaxTargetFps) : Fallback;
    }
}
