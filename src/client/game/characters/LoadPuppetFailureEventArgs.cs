namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>
/// An animated character's model could not be loaded, from a damaged or missing bundle say. The scenes whose loading waits
/// for a character to be shown stop waiting, so that the player is not held on the loading screen.
/// </summary>
public sealed class LoadPuppetFailureEventArgs : GameEvent<LoadPuppetFailureEventArgs>
{
    public string? AssetName { get; set; }

    public LoadPuppetFailureEventArgs Fill(string assetName)
    {
        AssetName = assetName;
        return this;
    }
}
