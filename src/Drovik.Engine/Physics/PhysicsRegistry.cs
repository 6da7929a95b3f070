namespace Drovik.Engine.Physics;

/// <summary>
/// Which colliders and bodies take part, and which body each collider moves with: the nearest enabled body on its
/// object or above it, or none (a static, filed in the static grid). Bodies coming and going move the colliders
/// below them between bodies and the grid. A collider leaving ends its trigger pairs.
/// </summary>
internal sealed class PhysicsRegistry
{
    private const int StaticSweepSteps = 8;
    private const int MinStaticSweep = 256;

    private readonly StaticGrid _staticGrid;
    private readonly TriggerTracker _triggers;
    private readonly List<PhysicsEvent> _events;
    private readonly List<Collider> _reattach = new();
    private int _nextColliderId;
    private int _staticSweep;

    public PhysicsRegistry(StaticGrid staticGrid, TriggerTracker triggers, List<PhysicsEvent> events)
    {
        _staticGrid = staticGrid;
        _triggers = triggers;
        _events = events;
    }

    public List<Collider> Statics { get; } = new();

    public List<Rigidbody> Bodies { get; } = new();

    /// <summary>Bumped whenever a collider or body comes or goes (the queries' body grid is then refiled).</summary>
    public long Version { get; private set; }

    public void AddCollider(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }

        if (collider.Id == 0)
        {
            collider.Id = ++_nextColliderId;
        }

        collider.Registered = true;
        Version++;
        Attach(collider, FindBody(collider));
    }

    public void RemoveCollider(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }

        Detach(collider);
        Version++;
        collider.Registered = false;
        collider.AttachedBody = null;
        _triggers.Remove(collider, _events);
    }

    public void AddBody(Rigidbody body)
    {
        if (body.Registered)
        {
            return;
        }

        body.Registered = true;
        body.Transform.CarriesBody = true;
        Version++;
        body.ListIndex = Bodies.Count;
        Bodies.Add(body);

        // Colliders below it now move with it (the nearest enabled body up the tree wins).
        _reattach.Clear();
        body.GameObject.CollectInChildren(_reattach, includeInactive: false);
        Reattach(_reattach);
    }

    public void RemoveBody(Rigidbody body)
    {
        if (!body.Registered)
        {
            return;
        }

        body.Registered = false;
        body.Transform.CarriesBody = false;
        Version++;
        var last = Bodies.Count - 1;
        var moved = Bodies[last];
        Bodies[body.ListIndex] = moved;
        moved.ListIndex = body.ListIndex;
        Bodies.RemoveAt(last);
        body.ListIndex = -1;

        if (!body.GameObject.ActiveInHierarchy)
        {
            // The whole object is going inactive, so its colliders are disabled next in the same pass: filing them
            // as statics in between would only grow cell lists for nothing.
            var colliders = body.Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                colliders[i].AttachedBody = null;
                colliders[i].ListIndex = -1;
            }

            colliders.Clear();
            return;
        }

        _reattach.Clear();
        _reattach.AddRange(body.Colliders);
        Reattach(_reattach);
    }

    /// <summary>
    /// Re-files static colliders whose shape moved. Statics rarely move, so each step looks at a slice of them and
    /// every one is seen within <see cref="StaticSweepSteps"/> steps; a static met by a body or a query is refreshed
    /// on the spot.
    /// </summary>
    public void SweepStatics()
    {
        var count = Statics.Count;
        var slice = Math.Min(count, Math.Max(MinStaticSweep, (count + StaticSweepSteps - 1) / StaticSweepSteps));
        for (var n = 0; n < slice; n++)
        {
            if (_staticSweep >= Statics.Count)
            {
                _staticSweep = 0;
            }

            RefreshStatic(Statics[_staticSweep++]);
        }
    }

    public void RefreshStatic(Collider collider)
    {
        collider.RefreshShape();
        if (collider.ShapeRevision != collider.GridRevision && collider.AttachedBody == null && collider.Registered)
        {
            _staticGrid.Update(collider);
            collider.GridRevision = collider.ShapeRevision;
        }
    }

    private void Reattach(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.Registered)
            {
                continue;
            }

            var body = FindBody(collider);
            if (body != collider.AttachedBody)
            {
                Detach(collider);
                Attach(collider, body);
            }
        }

        colliders.Clear();
    }

    private static Rigidbody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Registered: true } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    private void Attach(Collider collider, Rigidbody? body)
    {
        collider.AttachedBody = body;
        collider.InvalidateShape();
        collider.RefreshShape();
        if (body == null)
        {
            collider.ListIndex = Statics.Count;
            Statics.Add(collider);
            _staticGrid.Insert(collider);
            collider.GridRevision = collider.ShapeRevision;
        }
        else
        {
            collider.ListIndex = body.Colliders.Count;
            body.Colliders.Add(collider);
        }
    }

    private void Detach(Collider collider)
    {
        var list = collider.AttachedBody?.Colliders ?? Statics;
        if (collider.AttachedBody == null)
        {
            _staticGrid.Remove(collider);
        }

        var index = collider.ListIndex;
        if (index < 0 || index >= list.Count || list[index] != collider)
        {
            return;
        }

        var last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        moved.ListIndex = index;
        list.RemoveAt(last);
        collider.ListIndex = -1;
    }
}
