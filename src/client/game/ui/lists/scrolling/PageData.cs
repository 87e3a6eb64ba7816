namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

/// <summary>One data page and its neighbours in scrolling order; -1 stands for none.</summary>
public sealed class PageData
{
    public int preIndex = -1;
    public int index = -1;
    public int nextIndex = -1;

    public bool existPre => preIndex != -1;

    public bool existNext => nextIndex != -1;
}
