using Drovik.Engine.Physics;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>Whether a collider belongs to the driven car (layer 30, on the collider or its body).</summary>
public static class PlayerCarCollider
{
    public static bool Is(Collider other) => OnLayer(other, GameLayers.PlayerCar);

    public static bool OnLayer(Collider other, int layer) =>
        other.GameObject.Layer == layer || other.AttachedBody?.GameObject.Layer == layer;
}
