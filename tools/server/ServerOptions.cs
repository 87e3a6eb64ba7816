namespace Halvrin.Tavrune.Server;

/// <param name="ContentFolder">The sources, for the tables and the message schema.</param>
/// <param name="PackageFolder">The package that is offered as the current resources.</param>
/// <param name="DataFolder">Where the players' saves are kept.</param>
/// <param name="HttpPort">0 takes any free port, as it does for the game's.</param>
public sealed record ServerOptions(string ContentFolder, string PackageFolder, string DataFolder, int HttpPort = 0, int GamePort = 0)
{
    /// <summary>Hears of each connection or message that had to be dropped.</summary>
    public Action<string> ReportError { get; init; } = Console.Error.WriteLine;
}
