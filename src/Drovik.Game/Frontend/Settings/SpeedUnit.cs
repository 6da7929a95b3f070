/*
 * Names the two speed units, with Kmh as the zero default.
 */
namespace Drovik.Game.Frontend.Settings;

public enum SpeedUnit
{
    Kmh,
    Mph,
}
