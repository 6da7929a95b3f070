using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Packages.RacePositions;

/// <summary>
/// Live ranking of the racers by how far each has come along the route (metres, laps included on a loop).
/// Racers are transforms in a list whose entry 0 is, by convention, the player's car; empty or destroyed entries
/// rank last. Ranks are 1-based and recomputed every frame without allocating.
/// </summary>
public sealed class RaceRanking : Component
{
    /// <summary>Segments searched either side of a racer's last one, so a looped route's far side cannot capture it.</summary>
    private const int SearchWindow = 3;

    private readonly List<Vector3> _route = new();
    private readonly List<float> _distanceAt = new();
    private readonly List<Transform?> _racers = new();
    private float[] _progress = Array.Empty<float>();
    private int[] _segment = Array.Empty<int>();
    private int[] _laps = Array.Empty<int>();
    private int[] _rank = Array.Empty<int>();
    private int[] _order = Array.Empty<int>();

    /// <summary>The route's last point leads back to its first (laps counted).</summary>
    public bool Loop { get; set; }

    /// <summary>The route's points in race order, world metres.</summary>
    public IReadOnlyList<Vector3> Route => _route;

    /// <summary>Length of the route in metres (including the closing leg on a loop).</summary>
    public float RouteLength { get; private set; }

    /// <summary>The racers by index (entry 0 the player by convention); empty slots are null.</summary>
    public IReadOnlyList<Transform?> Racers => _racers;

    /// <summary>Slots in the racer list, empty ones included.</summary>
    public int RacerCount => _racers.Count;

    /// <summary>Replaces the route, measures it along the ground and starts every racer's count afresh.</summary>
    public void SetRoute(IEnumerable<Vector3> points, bool loop)
    {
        _route.Clear();
        _route.AddRange(points);
        Loop = loop;
        _distanceAt.Clear();
        var total = 0f;
        for (var i = 0; i < _route.Count; i++)
        {
            _distanceAt.Add(total);
            if (i + 1 < _route.Count || loop)
            {
                total += Flat(_route[(i + 1) % _route.Count] - _route[i]);
            }
        }

        RouteLength = total;
        ResetProgress();
    }

    /// <summary>Puts <paramref name="racer"/> at <paramref name="index"/>, growing the list as needed.</summary>
    public void SetRacer(int index, Transform? racer)
    {
        if (index < 0)
        {
            return;
        }

        while (_racers.Count <= index)
        {
            _racers.Add(null);
        }

        _racers[index] = racer;
        EnsureCapacity();
        _segment[index] = -1;
        _laps[index] = 0;
    }

    /// <summary>Empties the racer list.</summary>
    public void ClearRacers()
    {
        _racers.Clear();
        EnsureCapacity();
    }

    /// <summary>1-based place of racer <paramref name="index"/> (0 when there is no such racer).</summary>
    public int PositionOf(int index) => index >= 0 && index < _racers.Count ? _rank[index] : 0;

    /// <summary>Metres racer <paramref name="index"/> has come along the route, laps included; 0 when there is no such racer.</summary>
    public float ProgressOf(int index) => index >= 0 && index < _racers.Count ? _progress[index] : 0f;

    /// <summary>Starts every racer's count afresh (a new race on the same route).</summary>
    public void ResetProgress()
    {
        EnsureCapacity();
        for (var i = 0; i < _racers.Count; i++)
        {
            _segment[i] = -1;
            _laps[i] = 0;
        }
    }

    /// <summary>Ranks the racers.</summary>
    protected override void OnUpdate() => Rank();

    /// <summary>Measures every racer and ranks them (also run each frame).</summary>
    public void Rank()
    {
        EnsureCapacity();
        var count = _racers.Count;
        for (var i = 0; i < count; i++)
        {
            var racer = _racers[i];
            _progress[i] = racer != null && racer.GameObject.IsAlive && _route.Count > 1
                ? Measure(i, racer.Position)
                : float.NegativeInfinity;
            _order[i] = i;
        }

        // Insertion sort: a handful of racers, nearly sorted from the last frame.
        for (var i = 1; i < count; i++)
        {
            var item = _order[i];
            var j = i - 1;
            while (j >= 0 && _progress[_order[j]] < _progress[item])
            {
                _order[j + 1] = _order[j];
                j--;
            }

            _order[j + 1] = item;
        }

        for (var place = 0; place < count; place++)
        {
            _rank[_order[place]] = place + 1;
        }
    }

    private float Measure(int racer, Vector3 position)
    {
        var segments = Loop ? _route.Count : _route.Count - 1;
        var last = _segment[racer];
        var from = last < 0 ? 0 : last - SearchWindow;
        var to = last < 0 ? segments - 1 : last + SearchWindow;
        var best = float.MaxValue;
        var bestSegment = 0;
        var bestAlong = 0f;
        for (var k = from; k <= to; k++)
        {
            var s = Loop ? ((k % segments) + segments) % segments : Math.Clamp(k, 0, segments - 1);
            var a = _route[s];
            var b = _route[(s + 1) % _route.Count];
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ap = new Vector2(position.X - a.X, position.Z - a.Z);
            var lengthSq = ab.LengthSquared();
            // Before an open route's first point the first leg runs on backwards, so a grid behind it ranks.
            var earliest = !Loop && s == 0 ? float.NegativeInfinity : 0f;
            var t = lengthSq > 1e-6f ? Math.Clamp(Vector2.Dot(ap, ab) / lengthSq, earliest, 1f) : 0f;
            var distanceSq = (ap - ab * t).LengthSquared();
            if (distanceSq < best)
            {
                best = distanceSq;
                bestSegment = s;
                bestAlong = t * MathF.Sqrt(lengthSq);
            }
        }

        if (Loop && last >= 0 && bestSegment != last)
        {
            // Passing the closing point forwards counts a lap; backwards takes it away.
            var stepsForward = ((bestSegment - last) % segments + segments) % segments;
            if (stepsForward <= segments / 2 && bestSegment < last)
            {
                _laps[racer]++;
            }
            else if (stepsForward > segments / 2 && bestSegment > last)
            {
                _laps[racer]--;
            }
        }

        _segment[racer] = bestSegment;
        return _laps[racer] * RouteLength + _distanceAt[bestSegment] + bestAlong;
    }

    private void EnsureCapacity()
    {
        var count = _racers.Count;
        if (_progress.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, 8);
        Array.Resize(ref _progress, size);
        Array.Resize(ref _segment, size);
        Array.Resize(ref _laps, size);
        Array.Resize(ref _rank, size);
        Array.Resize(ref _order, size);
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
