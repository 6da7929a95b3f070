namespace Drovik.Packages.RemoteConfig;

/// <summary>
/// The network check before remote configuration: one HEAD request to an address. It succeeds only on a
/// completed request with a success status; with no address set the simulated network counts as reachable,
/// and offline it never is.
/// </summary>
public static class NetworkProbe
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// Whether the network is reachable (see the class summary); an address that is not http(s) gives false.
    /// <paramref name="send"/> replaces the request (tests). Request errors and time-outs give false.
    /// </summary>
    public static Task<bool> ProbeAsync(string? address, bool offline, Func<Uri, Task<HttpResponseMessage>>? send = null)
    {
        if (offline)
        {
            return Task.FromResult(false);
        }

        if (string.IsNullOrWhiteSpace(address))
        {
            return Task.FromResult(true);
        }

        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return Task.FromResult(false);
        }

        return Task.Run(async () =>
        {
            try
            {
                using var response = send != null
                    ? await send(uri).ConfigureAwait(false)
                    : await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, uri)).ConfigureAwait(false);
                return response.IsSuccessStatusCode;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                return false;
            }
        });
    }
}
