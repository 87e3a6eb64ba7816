namespace Halvrin.Tavrune.Server;

/// <param name="ContentFolder">The sources, for the tables and the message schema.</param>
/// <param name="PackageFolder">The package that is offered as the current resources.</param>
/// <param name="DataFolder">Where the players' saves are kept.</param>
/// <param name="HttpPort">0 takes any free port, as it does for the game's.</param>
public sealed record ServerOptions(string ContentFolder, string PackageFolder, string DataFolder, int HttpPort = 0, int GamePort = 0)
{
    /// <summary>
    /// Connections open at once. When all are taken, one more closes the oldest that has not logged in, else the one that
    /// has been silent longest if that is past <see cref="SilenceTime"/>, or is closed itself as it comes.
    /// </summary>
    public int MaxConnections { get; init; } = 64;

    /// <summary>
    /// How long a player's connection may send no frame and still keep its place from a newcomer when every place is
    /// taken. A game sends a heartbeat every 15 s, so this is two of them missed.
    /// </summary>
    public TimeSpan SilenceTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a connection may stay without a login before it is closed.</summary>
    public TimeSpan LoginTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The longest frame, after its length word, that a connection may send before its login: a login is short.</summary>
    public int MaxFrameBeforeLogin { get; init; } = 4 << 10;

    /// <summary>
    /// The answers that may wait for one connection to read them, each counted with what holding it costs. A peer that asks
    /// and never reads is closed past it, rather than have them pile up in the server; it holds four of the longest frames.
    /// </summary>
    public int MaxUnsentBytes { get; init; } = 4 * Wire.PackageHeader.MaxFrameSize;

    /// <summary>
    /// The answers that may wait for all connections together. Past it, a connection that holds more than its share of it
    /// (this divided by <see cref="MaxConnections"/>) is closed as it is sent more: peers that never read would otherwise
    /// hold <see cref="MaxUnsentBytes"/> each.
    /// </summary>
    public long MaxUnsentBytesInAll { get; init; } = 256L << 20;

    /// <summary>Hears of each connection or message that had to be dropped.</summary>
    public Action<string> ReportError { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Whether the developer commands of the maze chat run in the players' remote runs and pass the check of a run played on
    /// a device. They add items, fight and settle at will, so a server takes them from nobody unless it is told to.
    /// </summary>
    public bool AllowsDeveloperCommands { get; init; }

    /// <summary>The time of day, by which plants grow.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
