namespace Drovik.Game.Content;

/// <summary>A traffic car model; its index is also the index of its wreck template.</summary>
public sealed record TrafficModel(int Index, string Name, CarLook Look, float CruiseSpeedKmh, float MassKg);
