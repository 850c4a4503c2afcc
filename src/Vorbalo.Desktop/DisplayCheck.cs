using System.Net.Sockets;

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

    internal static string? Problem(Func<string, string?> environment)
    {
        string? display = environment("DISPLAY"), wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return Needs + "DISPLAY is not set (nor WAYLAND_DISPLAY); " + Remedy;
        if (!string.IsNullOrEmpty(display) && XServerAnswers(display)) return null;
        if (!string.IsNullOrEmpty(wayland) && Answers(WaylandSocket(wayland, environment("XDG_RUNTIME_DIR")))) return null;
        var which = string.IsNullOrEmpty(display) ? $"the Wayland compositor at WAYLAND_DISPLAY={wayland}" : $"the X server at DISPLAY={display}";
        return Needs + which + " does not answer; start it, or " + Remedy;
    }

    /// <summary>"host:n.s" is TCP port 6000 + n on host; ":n" and "unix:n" are the local socket of display n.</summary>
    private static bool XServerAnswers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var numberPart = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberPart, out int number)) return false;
        var host = display[..colon];
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            // Linux X servers also listen on the abstract socket of that name, which works without /tmp.
            return Answers(new UnixDomainSocketEndPoint("\0" + path)) || Answers(new UnixDomainSocketEndPoint(path));
        }
        return Answers(host, 6000 + number);
    }

    private static UnixDomainSocketEndPoint WaylandSocket(string name, string? runtimeDir) =>
        new(Path.IsPathRooted(name) ? name : Path.Combine(runtimeDir ?? "", name));

    private static bool Answers(UnixDomainSocketEndPoint endpoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endpoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool Answers(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }
}
