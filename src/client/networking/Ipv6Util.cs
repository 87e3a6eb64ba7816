using System.Net;

namespace Halvrin.Tavrune.Client.Networking;

/// <summary>Reads address texts, which may end in "&amp;&amp;" and their family.</summary>
public static class Ipv6Util
{
    public static string GetIPv6(string host) => host + "&&ipv4";

    public static IPAddress? GetIPAddress(string ipHost)
    {
        var withFamily = GetIPv6(ipHost);
        if (!IPAddress.TryParse(withFamily.Split("&&")[0], out var address))
            EngineLog.Error($"IPAddress.TryParse error:ipHost:{ipHost}\n{withFamily}");
        return address;
    }
}
