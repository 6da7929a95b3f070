namespace Drovik.Engine.Core;

/// <summary>
/// The single-instance rule: the first live component of a class registers as the world's instance;
/// a later one destroys its own object. Instances live in the world's registry, never in statics.
/// </summary>
public static class OneOfAKind
{
    /// <summary>Registers <paramref name="self"/> or destroys its object; true when it is the instance.</summary>
    public static bool Claim<T>(T self) where T : Component
    {
        var registry = self.World.Singletons;
        var current = registry.Get<T>();
        if (current != null && current != self)
        {
            self.GameObject.Destroy();
            return false;
        }

        registry.Set(self);
        return true;
    }

    /// <summary>The live instance of <typeparamref name="T"/> in the current world, or null.</summary>
    public static T? Get<T>() where T : Component => World.Current?.Singletons.Get<T>();
}
