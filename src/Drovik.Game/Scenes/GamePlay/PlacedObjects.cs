using Drovik.Engine.Core;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>Objects made at one of the town's named points.</summary>
public static class PlacedObjects
{
    /// <summary>An empty object named, placed and turned as <paramref name="place"/> says.</summary>
    public static GameObject Create(World world, Placement place, Transform? parent = null)
    {
        var obj = world.CreateObject(place.Name, place.Position, parent);
        obj.Transform.Rotation = place.Rotation;
        return obj;
    }
}
