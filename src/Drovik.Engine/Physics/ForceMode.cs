namespace Drovik.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and its kin read their vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the physics step.</summary>
    Force,

    /// <summary>Newton-seconds, applied at once: Δv = J / m.</summary>
    Impulse,

    /// <summary>m/s², mass ignored.</summary>
    Acceleration,

    /// <summary>m/s, mass ignored.</summary>
    VelocityChange,
}
