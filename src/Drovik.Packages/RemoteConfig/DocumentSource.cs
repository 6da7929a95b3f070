using System.Globalization;
using System.Text;

namespace Drovik.Packages.RemoteConfig;

/// <summary>
/// Reads a remote-configuration document from a file or an http(s) address within fixed limits: at most
/// <see cref="MaxBytes"/> and <see cref="TimeLimit"/>, from regular files only. A larger, slower or
/// unreadable source throws, which the fetch records as a failure.
/// </summary>
public static class DocumentSource
{
    /// <summary>Largest document read, bytes; a longer one fails the read.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Longest a read may take; a slower one fails.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(15);

    // The time limit is applied per read below, so the client itself never cuts a request short.
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Reads <paramref name="source"/> (a path, or an http or https address) as text.</summary>
    public static Task<string> ReadAsync(string source, CancellationToken cancel) => ReadAsync(source, TimeLimit, cancel);

    /// <inheritdoc cref="ReadAsync(string, CancellationToken)"/>
    public static async Task<string> ReadAsync(string source, TimeSpan timeLimit, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeLimit);
        var read = Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? ReadAddressAsync(uri, limit.Token)
            : ReadFileAsync(source, limit.Token);

        // A read the system cannot interrupt still loses the race against the clock.
        var finished = await Task.WhenAny(read, Task.Delay(timeLimit, cancel)).ConfigureAwait(false);
        if (finished != read || (read.IsCanceled && !cancel.IsCancellationRequested))
        {
            limit.Cancel();
            _ = read.ContinueWith(t => _ = t.Exception, TaskScheduler.Default);
            throw new TimeoutException($"no document within {timeLimit.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }

        return await read.ConfigureAwait(false);
    }

    private static async Task<string> ReadAddressAsync(Uri address, CancellationToken cancel)
    {
        using var response = await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength is > MaxBytes and var length)
        {
            throw TooLarge(length + " bytes");
        }

        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        return await ReadLimitedAsync(body, cancel).ConfigureAwait(false);
    }

    private static async Task<string> ReadFileAsync(string path, CancellationToken cancel)
    {
        // The size comes from the file system before anything is opened: a device, a pipe or a socket reports
        // none (and opening a pipe would wait for a writer), so only a regular file with content is read.
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            throw new FileNotFoundException(Directory.Exists(path) ? $"{path} is a folder, not a file" : $"{path} does not exist");
        }

        if (file.Length == 0)
        {
            throw new IOException($"{path} is empty or not a regular file");
        }

        if (file.Length > MaxBytes)
        {
            throw TooLarge(file.Length + " bytes");
        }

        await using var stream = new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.Open,
            Access = FileAccess.Read,
            Share = FileShare.ReadWrite,
            Options = FileOptions.Asynchronous | FileOptions.SequentialScan,
        });
        return await ReadLimitedAsync(stream, cancel).ConfigureAwait(false);
    }

    private static async Task<string> ReadLimitedAsync(Stream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxBytes + 1];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            filled += read;
        }

        if (filled > MaxBytes)
        {
            throw TooLarge("more");
        }

        using var reader = new StreamReader(new MemoryStream(buffer, 0, filled), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(cancel).ConfigureAwait(false);
    }

    private static IOException TooLarge(string size) =>
        new($"the document is {size}, over the {MaxBytes / 1024} KB a document may have");
}
