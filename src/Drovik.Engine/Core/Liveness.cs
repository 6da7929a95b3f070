namespace Drovik.Engine.Core;

/// <summary>The one "is it there" test: not null and not destroyed (destroy requests count at once).</summary>
public static class Liveness
{
    public static bool Exists(this GameObject? obj) => obj is { IsDestroyRequested: false };

    public static bool Exists(this Component? component) => component is { IsAlive: true };
}
