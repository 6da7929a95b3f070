using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Drovik.Engine.Physics;

/// <summary>
/// The impulses each touching pair ended its last step with, so the next step starts from them (warm starting).
/// Points are matched by where they sit on the first body; without this, resting and stacked bodies creep.
/// </summary>
internal sealed class ContactCache
{
    private const float MatchDistanceSquared = 0.05f * 0.05f;

    private readonly Dictionary<long, int> _slots = new(256);
    private readonly Stack<int> _free = new(256);
    private readonly List<long> _gone = new(256);
    private Entry[] _entries = new Entry[256];
    private int _used;

    [InlineArray(ContactManifold.Capacity)]
    private struct Vectors
    {
        private Vector3 _first;
    }

    [InlineArray(ContactManifold.Capacity)]
    private struct Scalars
    {
        private float _first;
    }

    private struct Entry
    {
        public int LastStep;
        public int Count;
        public Vectors Anchors;
        public Scalars NormalImpulses;
        public Vectors FrictionImpulses;
    }

    /// <summary>The slot of a pair, made when new; <paramref name="known"/> says whether it held last step's data.</summary>
    public int Slot(long key, int step, out bool known)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_slots, key, out known);
        if (!known)
        {
            slot = _free.Count > 0 ? _free.Pop() : _used++;
            if (slot >= _entries.Length)
            {
                Array.Resize(ref _entries, _entries.Length * 2);
            }

            _entries[slot] = default;
        }

        known = known && _entries[slot].LastStep == step - 1;
        return slot;
    }

    /// <summary>Last step's impulses of the point nearest <paramref name="anchor"/>, if one is close enough.</summary>
    public bool TryMatch(int slot, Vector3 anchor, out float normalImpulse, out Vector3 frictionImpulse)
    {
        ref var entry = ref _entries[slot];
        var best = -1;
        var bestDistance = MatchDistanceSquared;
        for (var i = 0; i < entry.Count; i++)
        {
            var distance = (entry.Anchors[i] - anchor).LengthSquared();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }

        if (best < 0)
        {
            normalImpulse = 0f;
            frictionImpulse = Vector3.Zero;
            return false;
        }

        normalImpulse = entry.NormalImpulses[best];
        frictionImpulse = entry.FrictionImpulses[best];
        return true;
    }

    public void BeginStore(int slot, int step)
    {
        ref var entry = ref _entries[slot];
        entry.LastStep = step;
        entry.Count = 0;
    }

    public void Store(int slot, Vector3 anchor, float normalImpulse, Vector3 frictionImpulse)
    {
        ref var entry = ref _entries[slot];
        if (entry.Count >= ContactManifold.Capacity)
        {
            return;
        }

        entry.Anchors[entry.Count] = anchor;
        entry.NormalImpulses[entry.Count] = normalImpulse;
        entry.FrictionImpulses[entry.Count] = frictionImpulse;
        entry.Count++;
    }

    /// <summary>Frees pairs that were not stored in <paramref name="step"/>.</summary>
    public void EndStep(int step)
    {
        foreach (var (key, slot) in _slots)
        {
            if (_entries[slot].LastStep != step)
            {
                _gone.Add(key);
                _free.Push(slot);
            }
        }

        for (var i = 0; i < _gone.Count; i++)
        {
            _slots.Remove(_gone[i]);
        }

        _gone.Clear();
    }

    public void Clear()
    {
        _slots.Clear();
        _free.Clear();
        _used = 0;
    }
}
