/*
 * Keeps the named channels from their creation until module shutdown and passes each tick's real
 * time to them in order of creation. CreateChannel enters a channel in the table and then hands it
 * to its helper. Shutdown ends them all and empties the table; no method takes out a single one.
 */
namespace Halvrin.Tavrune.Framework.Network;

/// <summary>The application's TCP channels, by name.</summary>
public sealed class NetworkComponent : FrameworkComponent, IFrameworkModule
{
    readonly OrderedDictionary<string, TcpChannel> channels = [];

    int IFrameworkModule.Priority => ModulePriority.Network;

    public TcpChannel CreateChannel(string name, IChannelHelper helper)
    {
        var channel = new TcpChannel(name, helper);
        // A taken name is refused before the helper is initialised, so the channel already listed
        // stays as it was.
        if (!channels.TryAdd(name, channel))
            throw new FrameworkException($"There is already a channel '{name}'.");
        helper.Initialize(channel);
        return channel;
    }

    public bool HasChannel(string name) => channels.ContainsKey(name);

    public TcpChannel? GetChannel(string name) => channels.GetValueOrDefault(name);

    public TcpChannel[] GetAllChannels() => [.. channels.Values];

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds)
    {
        // By position, since a handler may create a channel.
        for (var i = 0; i < channels.Count; i++)
            channels.GetAt(i).Value.Update(realElapseSeconds);
    }

    void IFrameworkModule.Shutdown()
    {
        foreach (var channel in channels.Values)
            channel.Shutdown();
        channels.Clear();
    }
}
