/*
 * Gives menu tests a booted game and simple input and visibility helpers. Open returns a running
 * GameWorld that the caller must dispose; Press and Shown then work on it.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

/// <summary>The real boot and main menu, opened directly (no splash wait), with an advert service that pays.</summary>
internal static class MenuWorld
{
    public static GameWorld Open(bool secondVisit = false, FakeAds? ads = null)
    {
        var game = new GameWorld().Boot();
        if (ads != null)
        {
            // The service is swapped after boot, which creates GameManager, and before the menu
            // loads, so the menu starts with it.
            GameManager.Instance!.Ads = ads;
        }

        if (secondVisit)
        {
            MenuRunState.Of(game.World).RewardShow = true;
        }

        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);
        return game;
    }

    public static MainMenu Menu => MainMenu.Instance!;

    public static void Press(this GameWorld game, Key key)
    {
        game.World.Input.SetKey(key, true);
        // Escape also raises the Back action. Both are held for one frame and released for one, so
        // a press is seen once.
        game.World.Input.SetAction(MenuActions.Back, key == Key.Escape);
        game.Frames(1);
        game.World.Input.SetKey(key, false);
        game.World.Input.SetAction(MenuActions.Back, false);
        game.Frames(1);
    }

    public static bool Shown(GameObject? obj) => obj != null && obj.ActiveInHierarchy;
}
