namespace Drovik.Game.Play;

/// <summary>A route line the play mode ends (the walk to the first car ends at the first drive).</summary>
public interface IStoppableRoute
{
    /// <summary>Stops recomputing the line and empties it.</summary>
    void Stop();
}
