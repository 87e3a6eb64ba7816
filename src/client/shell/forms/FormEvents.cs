namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>News of one opening of a form.</summary>
public abstract class UIFormEvent<TSelf> : GameEvent<TSelf> where TSelf : UIFormEvent<TSelf>, new()
{
    public string? UIName { get; private set; }
    public int SerialId { get; private set; }

    public TSelf Fill(string uiName, int serialId)
    {
        (UIName, SerialId) = (uiName, serialId);
        return (TSelf)this;
    }
}

public sealed class UIBecameVisibleEventArgs : UIFormEvent<UIBecameVisibleEventArgs>;

/// <summary>The form has finished opening.</summary>
public sealed class UIFreezeCompleteOnOpenEventArgs : UIFormEvent<UIFreezeCompleteOnOpenEventArgs>;

public sealed class UIStartCloseEventArgs : UIFormEvent<UIStartCloseEventArgs>
{
    public int NeedFade { get; private set; }

    public UIStartCloseEventArgs Fill(string uiName, int serialId, int needFade)
    {
        NeedFade = needFade;
        return Fill(uiName, serialId);
    }
}

/// <summary>Whether a full-screen form now covers the scene, and whether the scene stays visible under it.</summary>
public sealed class FullScreenUIChangeEventArgs : GameEvent<FullScreenUIChangeEventArgs>
{
    public bool FullScreen { get; private set; }
    public bool NotHideScene { get; private set; }

    public FullScreenUIChangeEventArgs Fill(bool fullScreen, bool notHideScene)
    {
        (FullScreen, NotHideScene) = (fullScreen, notHideScene);
        return this;
    }
}
