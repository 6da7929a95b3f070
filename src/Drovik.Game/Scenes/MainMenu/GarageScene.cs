/*
 * Puts the garage on screen by itself: one canvas carries the garage's own screen and the coin
 * balance, and a second one, sorted at 20 as in the main menu, carries its popups. Definition
 * holds Build as the delegate that fills the world, and GarageSetup does the main work there.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>The garage alone, for development (<c>--scene Garage</c>): the showroom with a coin balance.</summary>
public static class GarageScene
{
    public const string Name = "Garage";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "GarageCanvas");
        var popups = UiKit.Canvas(world, "GaragePopupCanvas", sortOrder: 20);
        GarageSetup.Build(world, canvas, popups);
        // Added after the garage, because that builder makes no balance on this canvas itself.
        var wallet = UiKit.Panel(canvas, "CoinsPanel", Palette.Panel, UiKit.TopRight, new System.Numerics.Vector2(-470f, -80f), new System.Numerics.Vector2(380f, 110f), 55f);
        UiKit.Icon(wallet.GameObject, "CoinIcon", Sprites.Coin, Palette.Gold, new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(60f, 0f), new System.Numerics.Vector2(76f, 76f));
        UiKit.Label(wallet.GameObject, "CoinsText", "0", 50f, Palette.White, UiKit.Center, new System.Numerics.Vector2(10f, 0f), new System.Numerics.Vector2(220f, 90f), TextAlignment.Center, bold: true)
            .GameObject.AddComponent<Coins>();
    }
}
