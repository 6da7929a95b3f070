namespace Drovik.Engine.Core;

public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> _instances = new();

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

    public void Set<T>(T instance) where T : Component => _instances[typeof(T)] = instance;

    public void Clear<T>(T instance) where T : Component
    {
        if (_instances.TryGetValue(typeof(T), out var found) && found == instance)
        {
            _instances.Remove(typeof(T));
        }
    }
}
