namespace Drovik.Engine.Core;

/// <summary>
/// The world's one-of-a-kind components by exact type (see <see cref="OneOfAKind"/>); a destroyed instance reads as
/// none.
/// </summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> _instances = new();

    /// <summary>The live instance registered as <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Component
    {
        if (_instances.TryGetValue(typeof(T), out var found) && found.IsAlive)
        {
            return (T)found;
        }

        return null;
    }

    /// <summary>The live instance registered under a class named <paramref name="typeName"/> (scripts and tests).</summary>
    public Component? FindByTypeName(string typeName)
    {
        foreach (var (type, instance) in _instances)
        {
            if (type.Name == typeName && instance.IsAlive)
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>Registers <paramref name="instance"/> as <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T instance) where T : Component => _instances[typeof(T)] = instance;

    /// <summary>Drops instances that were destroyed (a left scene's), so the registry does not keep them reachable.</summary>
    public void ForgetDead()
    {
        foreach (var (type, instance) in _instances)
        {
            if (!instance.IsAlive)
            {
                _instances.Remove(type);
            }
        }
    }

    /// <summary>Unregisters <typeparamref name="T"/> only if <paramref name="instance"/> is the one registered.</summary>
    public void Clear<T>(T instance) where T : Component
    {
        if (_instances.TryGetValue(typeof(T), out var found) && found == instance)
        {
            _instances.Remove(typeof(T));
        }
    }
}
