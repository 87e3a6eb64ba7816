namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>An owned rune, with the progress of its objective if it has one.</summary>
public sealed class MazeRunePOD : BaseMazePOD
{
    public int CID { get; set; }
    public int Level { get; set; }
    public int TargetNum { get; set; }
    public int FinishNum { get; set; }
}

/// <summary>The rune shop and its offer.</summary>
public sealed class MazeRuneShopPOD : BaseMazePOD
{
    public int CID { get; set; }
    public int[] Runes { get; set; } = [];

    /// <summary>For each rune, the percentage of its price that is asked.</summary>
    public int[] Discounts { get; set; } = [];

    /// <summary>The positions that are sold, counted from 1.</summary>
    public List<int> BuyRuneList { get; set; } = [];
    public FixedPoint PriceChange { get; set; }
    public int RefreshCount { get; set; }
    public int RefreshPrice { get; set; }
}
