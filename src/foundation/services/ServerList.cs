namespace Halvrin.Tavrune.Foundation.Services;

/// <summary>The servers to choose from, and the choice.</summary>
public class ServerList
{
    public List<SHostInfo> Servers = [];
    public int SelectIdx;

    public record struct SHostInfo(string name, string host, uint port);

    public SHostInfo GetSelect() => Servers[SelectIdx];
}
