namespace Drovik.Engine.Core;

/// <summary>Services attached to a world by type (host settings, stand-in SDKs). One instance per type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Attaches <paramref name="service"/> under <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Add<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The service attached under exactly <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type <typeparamref name="T"/>, made with <paramref name="create"/> and attached on
    /// first use (the per-world registries' <c>Of(world)</c>).</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var service = create();
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>Detaches the service under <typeparamref name="T"/>; false when there was none. It is not disposed.</summary>
    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
