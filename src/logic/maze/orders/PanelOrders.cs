using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Chooses an option of the current dialog. Scripts count options from 1, the order from 0.</summary>
public sealed class DialogSelectOrder : BaseMazeOrder
{
    public int SelectIndex { get; set; }
    /// <summary>The options that the client skipped through before.</summary>
    public int[]? SkipSelectIndexs { get; set; }

    public override void Parse(IDictionary? pod)
    {
        SelectIndex = Int(pod, nameof(SelectIndex)) - 1;
        SkipSelectIndexs = Ints(pod, nameof(SkipSelectIndexs))?.Select(index => index - 1).ToArray();
    }
}

/// <summary>Known to the scripts, and always refused.</summary>
public sealed class DialogEndOrder : BaseMazeOrder;

/// <summary>Chooses an option of the open selection. Scripts count options from 1, the order from 0.</summary>
public sealed class SelectionPanelEndOrder : BaseMazeOrder
{
    public int SelectIndex { get; set; }

    public override void Parse(IDictionary? pod) => SelectIndex = Int(pod, nameof(SelectIndex)) - 1;
}

/// <summary>Hands items in, or with none, withdraws.</summary>
public sealed class SubmitItemOrder : BaseMazeOrder
{
    /// <summary>Pairs of stack id and count.</summary>
    public int[]? ItemIds { get; set; }

    public override void Parse(IDictionary? pod) => ItemIds = Ints(pod, nameof(ItemIds)) ?? [];
}

/// <summary>Chooses one of the offered wishes.</summary>
public sealed class WishOrder : BaseMazeOrder
{
    public int WishCid { get; set; }

    public override void Parse(IDictionary? pod) => WishCid = Int(pod, nameof(WishCid));
}

/// <summary>Chooses one of the offered weathers.</summary>
public sealed class ChooseWeatherOrder : BaseMazeOrder
{
    public int WeatherCid { get; set; }

    public override void Parse(IDictionary? pod) => WeatherCid = Int(pod, nameof(WeatherCid));
}

/// <summary>Turns the card at a position counted from 1.</summary>
public sealed class ChooseCardOrder : BaseMazeOrder
{
    public int CardCfgIndex { get; set; }

    public override void Parse(IDictionary? pod) => CardCfgIndex = Int(pod, nameof(CardCfgIndex));
}

/// <summary>The turntable stopped at a position counted from 1.</summary>
public sealed class TurnTableEndOrder : BaseMazeOrder
{
    public int CardCfgIndex { get; set; }

    public override void Parse(IDictionary? pod) => CardCfgIndex = Int(pod, nameof(CardCfgIndex));
}

/// <summary>How the dice fell.</summary>
public sealed class EndJudgeOrder : BaseMazeOrder
{
    public bool Success { get; set; }

    public override void Parse(IDictionary? pod) => Success = Flag(pod, nameof(Success));
}

/// <summary>How the reaction game ended, and after how many plays.</summary>
public sealed class QTEOrder : BaseMazeOrder
{
    public bool IsSuceess { get; set; }
    public int PlayCount { get; set; }

    public override void Parse(IDictionary? pod)
    {
        IsSuceess = Flag(pod, nameof(IsSuceess));
        PlayCount = Int(pod, nameof(PlayCount));
    }
}

/// <summary>The clock stopped in the zone at a position counted from 1, or with -1, in none.</summary>
public sealed class EndClockOrder : BaseMazeOrder
{
    public int Index { get; set; }

    public override void Parse(IDictionary? pod) => Index = Int(pod, nameof(Index));
}
