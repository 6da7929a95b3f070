using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A route line drawn from the player; the play mode moves its start between the walker and the car.</summary>
public interface IRouteFromPlayer
{
    /// <summary>Where the line starts: the walker or the driven car.</summary>
    Transform? player { get; set; }
}
