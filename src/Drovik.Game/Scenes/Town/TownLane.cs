using System.Numerics;

namespace Drovik.Game.Scenes.Town;

/// <summary>A polyline of the navigation network: a one-way traffic lane or a two-way walkway.</summary>
public sealed record TownLane(Vector3[] Points, int Area, bool OneWay);
