using System.Numerics;

namespace Drovik.Game.Scenes.Town;

/// <summary>One end of a lane at a junction: where it starts (outgoing) or stops (incoming), and its heading.</summary>
public sealed record LaneEnd(Vector3 Point, Vector3 Direction, int Lane, int Lanes, bool Outgoing);
