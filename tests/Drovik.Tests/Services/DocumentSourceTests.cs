using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Drovik.Packages.RemoteConfig;
using Drovik.Tests.Hosting;

namespace Drovik.Tests.Services;

public sealed class DocumentSourceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static readonly TimeSpan ShortLimit = TimeSpan.FromSeconds(2);

    [Fact]
    public async Task A_regular_file_is_read_and_sources_that_are_not_one_fail_at_once()
    {
        var good = _folder.Write("config.json", "{ \"CanShowTimerAd\": true }");
        // The game's own limit: on a machine busy with the whole suite a 2 s limit can run out before the read starts.
        Assert.Equal("{ \"CanShowTimerAd\": true }", await DocumentSource.ReadAsync(good, DocumentSource.TimeLimit, CancellationToken.None));

        var big = _folder.PathOf("big.json");
        await File.WriteAllBytesAsync(big, new byte[DocumentSource.MaxBytes + 1]);
        var sources = new List<(string Source, string Problem)>
        {
            (big, "over the 1024 KB"),
            (_folder.FolderPath, "is a folder"),
            (_folder.PathOf("missing.json"), "does not exist"),
        };
        if (OperatingSystem.IsLinux())
        {
            var fifo = _folder.PathOf("fifo");
            Process.Start("mkfifo", [fifo])!.WaitForExit();
            sources.Add(("/dev/zero", "not a regular file"));
            sources.Add(("/dev/urandom", "not a regular file"));
            sources.Add((fifo, "not a regular file"));
        }

        foreach (var (source, problem) in sources)
        {
            var clock = Stopwatch.StartNew();
            var error = await Assert.ThrowsAnyAsync<Exception>(() => DocumentSource.ReadAsync(source, DocumentSource.TimeLimit, CancellationToken.None));
            Assert.Contains(problem, error.Message);
            // Refused before any read, with its own message: a read of /dev/zero would run on to the limit and time out.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{source} took {clock.Elapsed}");
        }
    }

    public static TheoryData<string, string> Servers => new()
    {
        // An endless body without a length, a length over the limit, and headers followed by silence.
        { "endless", "over the 1024 KB" },
        { "declared", "over the 1024 KB" },
        { "silent", "no document within 2 s" },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public async Task An_address_that_sends_too_much_or_too_slowly_is_a_failed_read(string behaviour, string problem)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var port = ((IPEndPoint)server.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        var serving = Task.Run(() => Serve(server, behaviour, stop.Token));

        var clock = Stopwatch.StartNew();
        var error = await Assert.ThrowsAnyAsync<Exception>(() =>
            DocumentSource.ReadAsync($"http://user:secret@127.0.0.1:{port}/config.json", ShortLimit, CancellationToken.None));

        Assert.Contains(problem, error.Message);
        // Bounded, not exact: a busy machine may start the timer late, but a source without limits never ends.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, ShortLimit + TimeSpan.FromSeconds(20));
        stop.Cancel();
        server.Stop();
        await Task.WhenAny(serving, Task.Delay(2000));
    }

    private static async Task Serve(TcpListener server, string behaviour, CancellationToken stop)
    {
        try
        {
            using var client = await server.AcceptTcpClientAsync(stop);
            var stream = client.GetStream();
            var request = new byte[4096];
            _ = await stream.ReadAsync(request, stop);
            var headers = behaviour switch
            {
                "declared" => "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 5000000\r\n\r\n",
                _ => "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n",
            };
            await stream.WriteAsync(Encoding.ASCII.GetBytes(headers), stop);
            var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
            while (!stop.IsCancellationRequested)
            {
                if (behaviour == "silent")
                {
                    await Task.Delay(100, stop);
                }
                else
                {
                    await stream.WriteAsync(chunk, stop);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }
}
