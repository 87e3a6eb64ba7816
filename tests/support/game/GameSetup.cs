namespace Halvrin.Tavrune.Support.Game;

/// <summary>Where and how a <see cref="RunningGame"/> runs.</summary>
/// <param name="Folder">The writable storage of the client and of its server.</param>
/// <param name="Package">What the client came with.</param>
/// <param name="ServerPackage">What the server offers.</param>
/// <param name="InWindow">Whether it draws in a real window, which needs a display.</param>
public sealed record GameSetup(string Folder, string Package, string ServerPackage, bool InWindow = false)
{
    /// <summary>Whether its server takes the developer commands of the maze chat, which a server takes from nobody by default.</summary>
    public bool DeveloperCommands { get; init; }

    /// <summary>The sample game, with new storage.</summary>
    public static GameSetup Fresh(bool inWindow = false) =>
        new(Directory.CreateTempSubdirectory("tavrune-").FullName, SamplePack.Package, SamplePack.Package, inWindow);
}
