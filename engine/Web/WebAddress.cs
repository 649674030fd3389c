using System.Net;

namespace Foxglade.Engine.Web;

/// <summary>The policy for addresses that game code may send requests to.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute https address, and for an http address only when its host is the
    /// local machine's loopback (127.0.0.0/8, ::1 or "localhost").
    /// </summary>
    /// <exception cref="ArgumentNullException">The address is null.</exception>
    public static bool IsAllowed(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri)
        {
            return false;
        }

        if (address.Scheme == Uri.UriSchemeHttps)
        {
            return address.Host.Length > 0;
        }

        return address.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(address);
    }

    /// <summary>Parses an absolute address and applies <see cref="IsAllowed(Uri)"/>; false when it does not parse.</summary>
    public static bool IsAllowed(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsAllowed(uri);

    private static bool IsLoopbackHost(Uri address)
    {
        if (address.HostNameType == UriHostNameType.Dns)
        {
            return string.Equals(address.IdnHost, "localhost", StringComparison.OrdinalIgnoreCase);
        }

        // DnsSafeHost drops the brackets around an IPv6 literal.
        if (!IPAddress.TryParse(address.DnsSafeHost, out var ip))
        {
            return false;
        }

        if (ip.IsIPv4MappedToIPv6)
        {
            ip = ip.MapToIPv4();
        }

        return IPAddress.IsLoopback(ip);
    }
}
