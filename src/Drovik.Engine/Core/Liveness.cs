namespace Drovik.Engine.Core;

/// <summary>The one "is it there" test: not null and not destroyed (destroy requests count at once).</summary>
public static class Liveness
{
    /// <summary>Not null and no destroy asked for it or a parent.</summary>
    public static bool Exists(this GameObject? obj) => obj is { IsDestroyRequested: false };

    /// <summary>Not null, not destroyed and on an object that exists.</summary>
    public static bool Exists(this Component? component) => component is { IsAlive: true };
}
