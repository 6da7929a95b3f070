/*
 * Turns per-step overlap reports into trigger events by stamping each pair with the last step that
 * saw it. Report a step's overlaps through Overlapping first, then call EndStep with the same
 * number, which ends pairs whose stamp is older. A pair seen in steps 5 and 6 but not 7 enters,
 * stays, then exits in EndStep(7).
 */
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>
/// Remembers which trigger pairs overlap. Each step's overlaps become enter (new) or stay (known) events; pairs not
/// seen this step, or losing a side, become exit events.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<long, Pair> _pairs = new(64);
    private readonly List<long> _gone = new(64);

    private struct Pair
    {
        public Collider A;
        public Collider B;
        public GameObject? BodyObjectA;
        public GameObject? BodyObjectB;
        public int LastStep;
    }

    public int Count => _pairs.Count;

    public void Overlapping(Collider a, Collider b, int step, List<PhysicsEvent> events)
    {
        var key = PairKey.Of(a, b);
        // The ref points into the dictionary's storage, so nothing may add to or remove from
        // _pairs while it is in use.
        ref var pair = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var known);
        pair.A = a;
        pair.B = b;
        // Kept for the exit event, which then names the body objects of the last reported overlap.
        pair.BodyObjectA = a.AttachedBody?.GameObject;
        pair.BodyObjectB = b.AttachedBody?.GameObject;
        // A pair reported twice in a step raises one event. Testing known first matters because a
        // new entry's LastStep is 0, which could equal the step.
        if (known && pair.LastStep == step)
        {
            return;
        }

        pair.LastStep = step;
        var kind = known ? PhysicsEventKind.TriggerStayed : PhysicsEventKind.TriggerEntered;
        events.Add(PhysicsEvent.Trigger(kind, a, pair.BodyObjectA, b, pair.BodyObjectB));
    }

    /// <summary>Ends every pair not seen in <paramref name="step"/>.</summary>
    public void EndStep(int step, List<PhysicsEvent> events)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.LastStep != step)
            {
                // Keys are collected here and removed after the loop, so the dictionary is not
                // changed while it is enumerated.
                _gone.Add(key);
                events.Add(PhysicsEvent.Trigger(PhysicsEventKind.TriggerExited, pair.A, pair.BodyObjectA, pair.B, pair.BodyObjectB));
            }
        }

        RemoveGone();
    }

    /// <summary>Ends every pair of a collider leaving the simulation.</summary>
    public void Remove(Collider collider, List<PhysicsEvent> events)
    {
        if (_pairs.Count == 0)
        {
            return;
        }

        foreach (var (key, pair) in _pairs)
        {
            if (pair.A == collider || pair.B == collider)
            {
                _gone.Add(key);
                events.Add(PhysicsEvent.Trigger(PhysicsEventKind.TriggerExited, pair.A, pair.BodyObjectA, pair.B, pair.BodyObjectB));
            }
        }

        RemoveGone();
    }

    /// <summary>
    /// Raises no exit events; a pair that still overlaps will be reported as entered again.
    /// </summary>
    public void Clear() => _pairs.Clear();

    private void RemoveGone()
    {
        for (var i = 0; i < _gone.Count; i++)
        {
            _pairs.Remove(_gone[i]);
        }

        _gone.Clear();
    }
}
