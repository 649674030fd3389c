using System.Globalization;
using System.Net.Sockets;

namespace Foxglade.Player;

/// <summary>Asks the X server that DISPLAY names whether it answers, before raylib's window opening would die on one that does not.</summary>
/// <remarks>
/// Connects to the server's socket (the local one for ":N", TCP port 6000 + N for "host:N") and sends the opening
/// of an X connection without credentials: any reply, even a refusal, means a server is there.
/// </remarks>
internal static class DisplayProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // Little-endian byte order, protocol 11.0, no authorisation name or data.
    private static readonly byte[] ConnectionSetup = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Null when the display answers; otherwise why it does not, for the player.</summary>
    public static string? Problem(string display)
    {
        if (!TryParse(display, out string host, out int number))
            return $"DISPLAY \"{display}\" is not of the form [host]:number[.screen]";
        try
        {
            using var socket = Connect(host, number);
            socket.SendTimeout = socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            socket.Send(ConnectionSetup);
            var reply = new byte[1];
            return socket.Receive(reply) == 1 ? null : $"the X server at DISPLAY {display} closed the connection without a word";
        }
        catch (SocketException e)
        {
            return $"the X server at DISPLAY {display} does not answer ({e.Message})";
        }
    }

    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number < 60000;
    }

    private static Socket Connect(string host, int number)
    {
        if (host.Length == 0 || host == "unix" || host.StartsWith('/'))
        {
            string path = host.StartsWith('/') ? $"{host}:{number}" : $"/tmp/.X11-unix/X{number}";
            try
            {
                return ConnectLocal(path);
            }
            catch (SocketException) when (!host.StartsWith('/'))
            {
                // Servers that listen only on the abstract name (no file in /tmp) answer there.
                return ConnectLocal("\0" + path);
            }
        }
        var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (!tcp.ConnectAsync(host, 6000 + number).Wait(Patience)) throw new SocketException((int)SocketError.TimedOut);
            return tcp;
        }
        catch (AggregateException e) when (e.InnerException is SocketException inner)
        {
            tcp.Dispose();
            throw inner;
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
    }

    private static Socket ConnectLocal(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
