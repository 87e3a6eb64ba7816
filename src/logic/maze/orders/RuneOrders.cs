using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Takes the offered rune at a position counted from 1, or declines for the crystals.</summary>
public sealed class ChooseRuneOrder : BaseMazeOrder
{
    public int Index { get; set; }

    public override void Parse(IDictionary? pod) => Index = Int(pod, nameof(Index));
}

/// <summary>Accepts or declines the offered exchange.</summary>
public sealed class ReplaceRuneOrder : BaseMazeOrder
{
    public bool Replace { get; set; }

    public override void Parse(IDictionary? pod) => Replace = Flag(pod, nameof(Replace));
}

/// <summary>Pays for the next level of an owned rune.</summary>
public sealed class StrengthRuneOrder : BaseMazeOrder
{
    public int Cid { get; set; }

    public override void Parse(IDictionary? pod) => Cid = Int(pod, nameof(Cid));
}

/// <summary>Ends the strengthening.</summary>
public sealed class CloseStrengthRuneOrder : BaseMazeOrder;

/// <summary>Pays for alternatives to an owned rune, or with 0, ends the remaking.</summary>
public sealed class ReMakeRuneOrder : BaseMazeOrder
{
    public int Id { get; set; }

    public override void Parse(IDictionary? pod) => Id = Int(pod, "id");
}

/// <summary>Takes the alternative at a position counted from 1, or declines and keeps the rune.</summary>
public sealed class ReMakeChooseRuneOrder : BaseMazeOrder
{
    public int Index { get; set; }

    public override void Parse(IDictionary? pod) => Index = Int(pod, nameof(Index));
}

/// <summary>Buys the rune at a position counted from 1.</summary>
public sealed class RuneShopBuyOrder : BaseMazeOrder
{
    public int Index { get; set; }

    public override void Parse(IDictionary? pod) => Index = Int(pod, nameof(Index));
}

/// <summary>Pays for a new offer of runes.</summary>
public sealed class RuneShopRefreshOrder : BaseMazeOrder;

/// <summary>Leaves the rune shop.</summary>
public sealed class CloseRuneShopOrder : BaseMazeOrder;
