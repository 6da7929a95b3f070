using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>A collision shape on an object. Without a <see cref="Rigidbody"/> on it or a parent it is static.
/// Triggers report overlaps and never block; queries ignore them. A collider takes part in physics while it is
/// enabled on an active, live object. Static colliders may be moved now and then (the grid catches up within a few
/// steps); anything that moves all the time should carry a kinematic body.</summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>Reports overlaps instead of blocking; queries skip it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with (on this object or a parent), or null for static colliders.</summary>
    public Rigidbody? AttachedBody { get; internal set; }

    /// <summary>Bounce 0..1 and friction of contacts with this shape.</summary>
    public float Bounciness { get; set; }

    /// <summary>Coulomb friction coefficient of contacts with this shape (0 slides freely).</summary>
    public float Friction { get; set; } = 0.6f;

    // ---- Simulation bookkeeping (owned by PhysicsWorld) ----

    /// <summary>Unique within a world, never reused; keys contact and trigger pairs.</summary>
    internal int Id;
    internal bool Registered;

    /// <summary>Index in the static list or in the attached body's collider list.</summary>
    internal int ListIndex = -1;
    internal WorldShape Shape;
    internal int ShapeTransformVersion = int.MinValue;
    internal int ShapeParameterVersion;
    internal int ComputedParameterVersion = -1;
    internal int QueryStamp;

    /// <summary>Counts shape recomputations; the static grid re-files a collider whose revision moved on.</summary>
    internal int ShapeRevision;
    internal int GridRevision;

    /// <summary>How far any point of this shape may travel this step (body colliders).</summary>
    internal float MotionReach;

    /// <summary>Bounds over this step's motion (body colliders; rebuilt every step).</summary>
    internal Aabb SweptBounds;
    internal StaticGridCells GridCells;

    /// <summary>Whether this collider takes part now: registered, on a live object.</summary>
    internal bool IsLive => Registered && GameObject.IsAlive;

    internal int Layer => GameObject.Layer;

    /// <summary>Call from a subclass's shape setter: the world shape is rebuilt, and a static collider is re-filed at once.</summary>
    protected void ShapeChanged()
    {
        ShapeParameterVersion++;
        if (Registered && AttachedBody != null)
        {
            World.Physics.NoteBodyMoved();
        }

        if (Registered && AttachedBody == null)
        {
            // Builders size a static after adding it: re-file it now, not when the sweep comes round.
            World.Physics.RefreshStatic(this);
        }
    }

    /// <summary>Recomputes the world shape when the transform or a shape setting changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var transform = Transform;
        if (transform.Version == ShapeTransformVersion && ComputedParameterVersion == ShapeParameterVersion)
        {
            return false;
        }

        var world = transform.LocalToWorld;
        var center = Vector3.Transform(_center, world);
        Shape = BuildShape(center, transform.Rotation, Vector3.Abs(transform.LossyScale));
        ShapeTransformVersion = transform.Version;
        ComputedParameterVersion = ShapeParameterVersion;
        ShapeRevision++;
        return true;
    }

    /// <summary>Forces the next <see cref="RefreshShape"/> to recompute.</summary>
    internal void InvalidateShape() => ShapeTransformVersion = int.MinValue;

    private protected abstract WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    /// <summary>Adds the collider to the physics world (it takes part from the next step).</summary>
    protected internal override void OnEnabled() => World.Physics.AddCollider(this);

    /// <summary>Removes the collider from the physics world; trigger overlaps it had end with exit callbacks.</summary>
    protected internal override void OnDisabled() => World.Physics.RemoveCollider(this);
}
