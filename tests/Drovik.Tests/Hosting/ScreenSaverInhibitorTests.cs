/*
 * Tests that ScreenSaverInhibitor holds and releases the desktop's screensaver over D-Bus, and
 * that it only logs a reason when it cannot. The bus test starts a private dbus-daemon and
 * registers FakeScreenSaver on it under the well-known service name, then points the inhibitor at
 * that address. The fake records its calls as text, which the test compares with the expected
 * order. The service must own its name before the inhibitor first asks for it.
 */
using System.Diagnostics;
using Drovik.Desktop.Window;
using Drovik.Engine.Diagnostics;
using Drovik.Tests.Packaging;
using Tmds.DBus.Protocol;

namespace Drovik.Tests.Hosting;

public sealed class ScreenSaverInhibitorTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// xUnit builds a new instance for each test case, so the log holds one case's lines only.
    /// </summary>
    private readonly EngineLog _log = new(writeToConsole: false);

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(null, "no session bus (DBUS_SESSION_BUS_ADDRESS is not set)")]
    [InlineData("unix:path=/nonexistent/bus", "the session bus screensaver service cannot be used")]
    public void Without_a_usable_bus_it_says_why_once_and_does_nothing(string? address, string reason)
    {
        using var inhibitor = new ScreenSaverInhibitor(_log, address);

        inhibitor.Want(true);
        inhibitor.Want(false);
        inhibitor.Want(true);

        // The outcome is checked only after Settle reports that the requests are done; three calls
        // to Want must still leave a single log line.
        Assert.True(inhibitor.Settle(Patience));
        Assert.False(inhibitor.IsInhibiting);
        Assert.Single(_log.Tail(), line => line.Contains("Keeping the screen awake is skipped: " + reason));
    }

    [ToolFact("dbus-daemon", "dbus")]
    public Task On_a_session_bus_the_screensaver_is_held_while_wanted_and_released_after() =>
        // Off the test framework's synchronisation context, which the bus library would post its replies to.
        Task.Run(HeldWhileWanted);

    private async Task HeldWhileWanted()
    {
        // Usings unwind in reverse order, so the daemon is killed last, after its clients have
        // gone.
        using var bus = PrivateBus.Start();
        using var service = new DBusConnection(bus.Address);
        await service.ConnectAsync();
        var screenSaver = new FakeScreenSaver();
        service.AddMethodHandler(screenSaver);
        await service.RequestNameAsync("org.freedesktop.ScreenSaver", default);

        using (var inhibitor = new ScreenSaverInhibitor(_log, bus.Address))
        {
            inhibitor.Want(true);
            await Until(() => inhibitor.IsInhibiting);
            Assert.True(inhibitor.IsInhibiting, string.Join("\n", _log.Tail()));
            Assert.Equal(["Inhibit Drovik"], screenSaver.Calls);

            inhibitor.Want(false);
            // The release is awaited through the recorded call, because the test needs the cookie
            // that arrives with it.
            await Until(() => screenSaver.Calls.Count == 2);
            Assert.False(inhibitor.IsInhibiting);
            Assert.Equal(["Inhibit Drovik", "UnInhibit 41"], screenSaver.Calls);
        }

        // A bus without the service is a reason to skip, not a crash.
        using var lonely = new ScreenSaverInhibitor(_log, bus.Address);
        // Closing the connection gives up its bus name, so the next inhibitor finds a running bus
        // with no screensaver on it.
        service.Dispose();
        lonely.Want(true);
        await Until(() => _log.Contains("screensaver service cannot be used"));
        Assert.False(lonely.IsInhibiting);
        Assert.Contains(_log.Tail(), line => line.Contains("screensaver service cannot be used"));
    }

    // Polls rather than blocking a thread on the calls, which the bus library's own continuations may need.
    private static async Task Until(Func<bool> done)
    {
        // Gives up after 200 waits of 50 ms, about ten seconds, without throwing; the assertions
        // after each call report the failure.
        for (var i = 0; i < 200 && !done(); i++)
        {
            await Task.Delay(50);
        }
    }

    private sealed class FakeScreenSaver : IPathMethodHandler
    {
        public List<string> Calls { get; } = new();

        public string Path => "/org/freedesktop/ScreenSaver";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            var reader = request.GetBodyReader();
            switch (request.MemberAsString)
            {
                case "Inhibit":
                    // Handlers may run on another thread than the test, so additions to the list
                    // take a lock.
                    lock (Calls)
                    {
                        // Only the first argument, the application name, is read.
                        Calls.Add("Inhibit " + reader.ReadString());
                    }

                    using (var writer = context.CreateReplyWriter("u"))
                    {
                        // The cookie 41 is what the inhibitor must hand back, which gives the
                        // expected "UnInhibit 41".
                        writer.WriteUInt32(41);
                        context.Reply(writer.CreateMessage());
                    }

                    break;
                case "UnInhibit":
                    lock (Calls)
                    {
                        Calls.Add("UnInhibit " + reader.ReadUInt32());
                    }

                    // No signature, because this reply has an empty body.
                    using (var writer = context.CreateReplyWriter(null!))
                    {
                        context.Reply(writer.CreateMessage());
                    }

                    break;
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }

            return ValueTask.CompletedTask;
        }
    }

    /// <summary>A session bus of the test's own, ended with the test.</summary>
    private sealed class PrivateBus : IDisposable
    {
        private readonly Process _daemon;

        private PrivateBus(Process daemon, string address)
        {
            _daemon = daemon;
            Address = address;
        }

        public string Address { get; }

        public static PrivateBus Start()
        {
            var start = new ProcessStartInfo(SystemTool.Find("dbus-daemon")!) { RedirectStandardOutput = true, UseShellExecute = false };
            // With --nofork the started process is the bus itself, so killing it in Dispose ends
            // the bus; --print-address sends the address to the redirected output.
            foreach (var argument in new[] { "--session", "--nofork", "--print-address" })
            {
                start.ArgumentList.Add(argument);
            }

            var daemon = Process.Start(start)!;
            // Blocks until the daemon prints its address; null means the output closed first, for
            // example because the daemon quit.
            var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
            return new PrivateBus(daemon, address.Trim());
        }

        public void Dispose()
        {
            _daemon.Kill();
            _daemon.WaitForExit();
            _daemon.Dispose();
        }
    }
}
