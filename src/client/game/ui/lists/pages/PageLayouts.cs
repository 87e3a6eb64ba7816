namespace Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

/// <summary>The size of a list's pages, the margins of their row and how many cells a page holds.</summary>
public sealed class PageLayout
{
    public bool customPageWidth;
    public bool customPageHeight;
    public float width;
    public float height;
    public float left;
    public float right;
    public float top;
    public float bottom;
    public float space;

    /// <summary>Cells per page of a vertical list.</summary>
    public int columns = 1;

    /// <summary>Cells per page of a horizontal list.</summary>
    public int rows = 1;
}

/// <summary>Where the cells of a page start, and how far apart they stand.</summary>
public sealed class CellTemplateLayout
{
    public float top;
    public float left;
    public float space;

    /// <summary>Centres the cells along their page while the whole list holds fewer than a page.</summary>
    public bool center;

    /// <summary>New cells are anchored and pivoted at their top left corner.</summary>
    public bool ignoreAlignment = true;
}

/// <summary>Where a page's decoration stands in its page.</summary>
public sealed class PageTemplateLayout
{
    public float top;
    public float left;
}
