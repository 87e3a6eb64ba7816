/*
 * Resolves the configured server to one address, opens a TCP socket to it and logs how the connect
 * ended. OnStart drives this through FindAddress, which parses a dotted address directly and looks
 * any other name up in DNS. The lookup blocks the caller, while the connect runs on and reports
 * from its continuation. The socket stays in _socket until OnDestroy disposes it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Halvrin.Tavrune.Client.Networking;

/// <summary>A connection check for developers: when it starts, it connects to a server and logs the outcome.</summary>
public sealed partial class DemoTest : Component
{
    Socket? _socket;

    public enum ADDRESSFAM { IPv4, IPv6 }

    public string server { get; set; } = "";

    public int port { get; set; }

    protected override void OnStart()
    {
        // Null means either a failure that FindAddress has already logged, or a name with no
        // address of either family.
        if (FindAddress() is not { } address)
        {
            EngineLog.Error("Can't get IP address");
            return;
        }

        EngineLog.Info($"Connecting to {address}, protocol {address.AddressFamily}");
        _socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        _socket.ConnectAsync(address, port).ContinueWith(connect =>
        {
            // The task wraps its failure in an AggregateException, so the base exception is the
            // one worth logging.
            if (connect.Exception is { } failure)
                EngineLog.Exception(failure.GetBaseException());
            else
                EngineLog.Info("Connected");
        });
    }

    protected override void OnDestroy() => _socket?.Dispose();

    [GeneratedRegex(@"\b\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}\b")]
    private static partial Regex DottedAddress();

    IPAddress? FindAddress()
    {
        var isLiteral = DottedAddress().IsMatch(server);
        try
        {
            // IPv4 is tried only when the IPv6 lookup returns null; an exception from the first
            // lookup skips the second.
            return isLiteral ? ParseLiteral() : LookUp(ADDRESSFAM.IPv6) ?? LookUp(ADDRESSFAM.IPv4);
        }
        catch (Exception failure) when (failure is SocketException or FormatException or ArgumentException)
        {
            EngineLog.Error(isLiteral ? $"GetIPv6 error: {failure.Message}" : $"GetIPAddress error: {failure.Message}");
            return null;
        }
    }

    /// <summary>An address with no family after it is of the IPv4 family; one followed by "ipv6" is used as IPv6.</summary>
    IPAddress ParseLiteral()
    {
        var pieces = Ipv6Util.GetIPv6(server).Split("&&");
        var address = IPAddress.Parse(pieces[0]);
        return pieces[1] == "ipv6" ? address.MapToIPv6() : address;
    }

    IPAddress? LookUp(ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;
        var wanted = family == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        return Dns.GetHostAddresses(server).LastOrDefault(address => address.AddressFamily == wanted);
    }
}
