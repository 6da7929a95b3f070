/*
 * Names the two window modes that the display setting can hold.
 */
namespace Drovik.Game.Frontend.Settings;

public enum DisplayMode
{
    Windowed,
    BorderlessFullscreen,
}
