using Drovik.Engine.Core;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>What the main menu's builder made: the controller, the garage's own canvas (under the menu's panels),
/// the menu's canvas and the stand-in backdrop (a garage with its own set removes it).</summary>
public sealed record MainMenuSceneParts(Frontend.MainMenu Menu, GameObject Canvas, GameObject MenuCanvas, GameObject Backdrop);
