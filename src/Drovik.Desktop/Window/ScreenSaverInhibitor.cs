using Drovik.Engine.Diagnostics;
using Tmds.DBus.Protocol;

namespace Drovik.Desktop.Window;

/// <summary>
/// Keeps the screen awake on Linux while the game asks for it, through the session bus's screensaver service
/// (<c>org.freedesktop.ScreenSaver</c>: Inhibit gives a cookie, UnInhibit returns it; closing the connection
/// returns it too). Where there is no session bus or no such service, it logs why once and does nothing.
/// Calls run off the frame thread; <see cref="Want"/> may be called every frame.
/// </summary>
public sealed class ScreenSaverInhibitor : IDisposable
{
    private const string Service = "org.freedesktop.ScreenSaver";
    private const string ObjectPath = "/org/freedesktop/ScreenSaver";

    private readonly EngineLog _log;
    private readonly string? _busAddress;
    private readonly object _gate = new();
    private Task _work = Task.CompletedTask;
    private DBusConnection? _connection;
    private uint? _cookie;
    private bool _wanted;
    private bool _unavailable;

    /// <param name="busAddress">The session bus address (<c>DBUS_SESSION_BUS_ADDRESS</c>); null or empty: none.</param>
    public ScreenSaverInhibitor(EngineLog log, string? busAddress)
    {
        _log = log;
        _busAddress = busAddress;
    }

    /// <summary>The service holds an inhibit for the game now.</summary>
    public bool IsInhibiting
    {
        get
        {
            lock (_gate)
            {
                return _cookie != null;
            }
        }
    }

    /// <summary>Starts or ends the inhibit when <paramref name="awake"/> changes; the work finishes in the background.</summary>
    public void Want(bool awake)
    {
        lock (_gate)
        {
            if (awake == _wanted || _unavailable)
            {
                return;
            }

            _wanted = awake;
            _work = After(_work, awake);
        }
    }

    // Apart from Want, whose every-frame call would otherwise allocate the lambda's closure before its early return.
    private Task After(Task previous, bool awake) => previous.ContinueWith(_ => awake ? InhibitAsync() : UnInhibitAsync(), TaskScheduler.Default).Unwrap();

    /// <summary>Waits for the calls started so far (tests, and shutdown).</summary>
    public bool Settle(TimeSpan timeout)
    {
        Task work;
        lock (_gate)
        {
            work = _work;
        }

        return work.Wait(timeout);
    }

    private async Task InhibitAsync()
    {
        lock (_gate)
        {
            if (_unavailable)
            {
                return;
            }
        }

        if (string.IsNullOrEmpty(_busAddress))
        {
            GiveUp("no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
            return;
        }

        try
        {
            if (_connection == null)
            {
                var connection = new DBusConnection(_busAddress);
                await connection.ConnectAsync().ConfigureAwait(false);
                _connection = connection;
            }

            MessageBuffer message;
            using (var writer = _connection.GetMessageWriter())
            {
                writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Inhibit", "ss");
                writer.WriteString("Drovik");
                writer.WriteString("Playing a game");
                message = writer.CreateMessage();
            }

            var cookie = await _connection.CallMethodAsync(message, static (reply, _) => reply.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
            lock (_gate)
            {
                _cookie = cookie;
            }

            _log.Info("Screen kept awake while the game runs (session bus screensaver inhibit).");
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or ArgumentException or InvalidOperationException)
        {
            GiveUp($"the session bus screensaver service cannot be used ({e.Message})");
        }
    }

    private async Task UnInhibitAsync()
    {
        uint? cookie;
        lock (_gate)
        {
            cookie = _cookie;
            _cookie = null;
        }

        if (cookie == null || _connection == null)
        {
            return;
        }

        try
        {
            MessageBuffer message;
            using (var writer = _connection.GetMessageWriter())
            {
                writer.WriteMethodCallHeader(Service, ObjectPath, Service, "UnInhibit", "u");
                writer.WriteUInt32(cookie.Value);
                message = writer.CreateMessage();
            }

            await _connection.CallMethodAsync(message).ConfigureAwait(false);
            _log.Info("The screen may sleep again.");
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            _log.Warning($"The screensaver inhibit could not be lifted ({e.Message}); it ends when the game closes.");
        }
    }

    private void GiveUp(string why)
    {
        lock (_gate)
        {
            _unavailable = true;
        }

        _connection?.Dispose();
        _connection = null;
        _log.Info($"Keeping the screen awake is skipped: {why}.");
    }

    public void Dispose()
    {
        Settle(TimeSpan.FromSeconds(2));
        lock (_gate)
        {
            _unavailable = true;
        }

        // Closing the connection ends any inhibit it holds.
        _connection?.Dispose();
        _connection = null;
    }
}
