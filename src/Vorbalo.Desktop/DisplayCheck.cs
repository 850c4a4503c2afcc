using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Vorbalo.Desktop;

/// <summary>
/// Tells, before any window is made, whether one can be shown: a window opened without a reachable
/// display would fail deep inside the graphics library, or worse, never be seen.
/// </summary>
public static class DisplayCheck
{
    private const string Needs = "Vorbalo needs a graphical display: ";
    private const string Remedy = "run it from a desktop session, or under a virtual X server (xvfb-run dotnet Vorbalo.dll).";

    /// <summary>Why no window can be opened here, or null when a display answers.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    /// <param name="connection">The answering display's connection, to be closed once the window has its own:
    /// an X server left without clients in between resets itself, which holds up the window by some 40 ms.</param>
    public static string? Problem(out IDisposable? connection) => Problem(Environment.GetEnvironmentVariable, out connection);

    internal static string? Problem(Func<string, string?> environment) => Problem(environment, out var connection) ?? Close(connection);

    private static string? Problem(Func<string, string?> environment, out IDisposable? connection)
    {
        string? display = environment("DISPLAY"), wayland = environment("WAYLAND_DISPLAY");
        connection = null;
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return Needs + "DISPLAY is not set (nor WAYLAND_DISPLAY); " + Remedy;
        if (!string.IsNullOrEmpty(display) && (connection = XServer(display)) is not null) return null;
        if (!string.IsNullOrEmpty(wayland) && (connection = Local(WaylandSocket(wayland, environment("XDG_RUNTIME_DIR")))) is not null) return null;
        var which = string.IsNullOrEmpty(display) ? $"the Wayland compositor at WAYLAND_DISPLAY={wayland}" : $"the X server at DISPLAY={display}";
        return Needs + which + " does not answer; start it, or " + Remedy;
    }

    private static string? Close(IDisposable? connection)
    {
        connection?.Dispose();
        return null;
    }

    /// <summary>"host:n.s" is TCP port 6000 + n on host; ":n" and "unix:n" are the local socket of display n.</summary>
    /// <summary>Where the X server of display <paramref name="number"/> listens on this machine: a fixed place of the X protocol.</summary>
    public static string XSocketPath(int number) => $"/tmp/.X11-unix/X{number}";

    private static IDisposable? XServer(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var numberPart = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberPart, out int number)) return null;
        var host = display[..colon];
        if (host is "" or "unix")
        {
            var path = XSocketPath(number);
            // Linux X servers also listen on the abstract socket of that name, which works without /tmp.
            return Local("\0" + path) ?? Local(path);
        }
        return Tcp(host, 6000 + number);
    }

    private static string WaylandSocket(string name, string? runtimeDir) =>
        Path.IsPathRooted(name) ? name : Path.Combine(runtimeDir ?? "", name);

    private const int AfUnix = 1, SockStream = 1, UnixPathLength = 108;

    /// <summary>Connects to the local socket at <c>path</c> (abstract when it starts with a NUL) straight through
    /// libc: loading the managed sockets would cost the start-up more than the check itself.</summary>
    private static LocalSocket? Local(string path)
    {
        // struct sockaddr_un: the family, then the path, its length given without a terminating NUL.
        var address = new byte[2 + UnixPathLength];
        BitConverter.TryWriteBytes(address, (ushort)AfUnix);
        int length = Encoding.UTF8.GetByteCount(path);
        if (length > UnixPathLength) return null;
        Encoding.UTF8.GetBytes(path, address.AsSpan(2));
        int socket = Socket(AfUnix, SockStream, 0);
        if (socket < 0) return null;
        if (Connect(socket, address, 2 + length) == 0) return new LocalSocket(socket);
        Close(socket);
        return null;
    }

    private static TcpClient? Tcp(string host, int port)
    {
        var client = new TcpClient();
        try
        {
            if (client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && client.Connected) return client;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
        }
        client.Dispose();
        return null;
    }

    private sealed class LocalSocket(int socket) : IDisposable
    {
        public void Dispose() => Close(socket);
    }

    [DllImport("libc", EntryPoint = "socket")]
    private static extern int Socket(int domain, int type, int protocol);

    [DllImport("libc", EntryPoint = "connect")]
    private static extern int Connect(int socket, byte[] address, int length);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int socket);
}
