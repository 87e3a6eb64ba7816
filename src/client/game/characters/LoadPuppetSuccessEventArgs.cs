namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>An animated character's model has been shown.</summary>
public sealed class LoadPuppetSuccessEventArgs : GameEvent<LoadPuppetSuccessEventArgs>
{
    public string? AssetName { get; set; }

    public LoadPuppetSuccessEventArgs Fill(string assetName)
    {
        AssetName = assetName;
        return this;
    }
}
