/*
 * Keeps one shared Sprite for each picture name, so UI code refers to a field instead of repeating
 * the string. Colour and size on screen are set on the Image that shows the sprite, which lets
 * many images use the same instance. Texture differs in that it creates a new sprite on each call.
 */
using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.Common;

/// <summary>The procedural sprites and icons the renderer draws by name.</summary>
public static class Sprites
{
    /// <summary>
    /// The shape UiKit gives its panels and, by default, its covers.
    /// </summary>
    public static readonly Sprite Panel = new("panel");
    /// <summary>
    /// Set in place of Panel after creation wherever a round shape is needed, as on wheels, knobs
    /// and icon buttons.
    /// </summary>
    public static readonly Sprite Circle = new("circle");
    /// <summary>
    /// The only field here with an explicit size; the others take the constructor's default.
    /// </summary>
    public static readonly Sprite Coin = new("coin", new Vector2(96, 96));
    public static readonly Sprite Fuel = new("fuel");
    public static readonly Sprite Wrench = new("wrench");
    public static readonly Sprite Nitro = new("nitro");
    public static readonly Sprite Phone = new("phone");
    public static readonly Sprite Pause = new("pause");
    public static readonly Sprite Camera = new("camera");
    /// <summary>
    /// Keys of more than one word are joined with a hyphen; they are looked up as text, so a typo
    /// still compiles.
    /// </summary>
    public static readonly Sprite ArrowLeft = new("arrow-left");
    public static readonly Sprite ArrowRight = new("arrow-right");
    public static readonly Sprite Star = new("star");
    public static readonly Sprite Lock = new("lock");
    public static readonly Sprite Play = new("play");
    public static readonly Sprite Close = new("close");
    public static readonly Sprite Video = new("video");
    public static readonly Sprite Car = new("car");
    public static readonly Sprite ArrowUp = new("arrow-up");
    public static readonly Sprite Music = new("music");
    public static readonly Sprite Heart = new("heart");
    public static readonly Sprite Check = new("check");
    public static readonly Sprite Trophy = new("trophy");
    public static readonly Sprite Gradient = new("gradient");

    /// <summary>A sprite that shows a run-time texture (a render target) by key.</summary>
    public static Sprite Texture(string key, Vector2 size) => new(key, size) { Texture = key };
}
