namespace Drovik.Engine.Core;

/// <summary>Services attached to a world by type (host settings, stand-in SDKs). One instance per type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Add<T>(T service) where T : class => _services[typeof(T)] = service;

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

    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
