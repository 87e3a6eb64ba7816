namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>News of an animated character's model, by the asset path of the model.</summary>
public abstract class PuppetModelEvent<TSelf> : GameEvent<TSelf> where TSelf : PuppetModelEvent<TSelf>, new()
{
    public string? AssetName { get; set; }

    public TSelf Fill(string assetName)
    {
        AssetName = assetName;
        return (TSelf)this;
    }
}

/// <summary>An animated character's model has been shown.</summary>
public sealed class LoadPuppetSuccessEventArgs : PuppetModelEvent<LoadPuppetSuccessEventArgs>;

/// <summary>
/// An animated character's model could not be loaded, from a damaged or missing bundle say. The scenes whose loading waits
/// for a character to be shown stop waiting, so that the player is not held on the loading screen.
/// </summary>
public sealed class LoadPuppetFailureEventArgs : PuppetModelEvent<LoadPuppetFailureEventArgs>;
