namespace Halvrin.Tavrune.Logic.Maze;

// Where the player stands, and what has to be finished before walking on.
public sealed partial class MazePlayerVO
{
    MazeElementDollVO? _avatar;
    MazeElementVO? _OccupiedElement;

    public MazeElementDollVO ElementDoll
    {
        get => _avatar ?? throw new InvalidOperationException("The player is not on the map yet.");
        set => _avatar = value;
    }

    public MazePathNodeVO CurrPathNode => ElementDoll.PathNode;

    /// <summary>The buffs that the effect of the current node put on the player.</summary>
    public int[] PathNodeAddBuffs { get; private set; } = [];

    /// <summary>The element that opened the current interaction. The services of the answer run with it.</summary>
    public MazeElementVO? OccupiedElement
    {
        get => _OccupiedElement;
        set => _OccupiedElement = value;
    }

    /// <summary>The whole team is down. Only a revive ends it.</summary>
    public bool IsWeak { get; set; }
    public int ReviveDollNum { get; set; }
    public int ReviveDollNextServiceID { get; set; }
    public MazeFightInfoVO? CurrFightInfo { get; set; }
    public MazeGatherVO? CurrGather { get; set; }

    /// <summary>The dialogs passed through so far, the current one last.</summary>
    public List<int> DialogIDSequence { get; set; } = [];
    public int CurrSelectionCID { get; set; }
    public int SubmitItemCid { get; set; }
    public List<int> Wishes { get; } = [];
    public List<int> ChooseWeatherCids { get; } = [];
    public List<int> ScreenSwitchs { get; } = [];
    public int CurrElementIntroduce { get; set; }

    public int CurrJudgeCid { get; set; }
    public int CardGameCid { get; set; }
    public int TurnTableCid { get; set; }
    public MazeQTEVO? QTE { get; set; }
    public MazeClockVO? Clock { get; set; }

    public List<int>? CurrChooseRunes { get; set; }
    public int CurrChooseRunesCrystal { get; set; }
    public bool IsStrengthRuneing { get; set; }
    public List<int>? CurrReplaceRunes { get; set; }
    public List<int>? CurrBeReplaceRunes { get; set; }
    public MazeRuneShopVO? RuneShop { get; set; }
    public MazeRuneReMakeVO? MazeRuneReMakeVO { get; set; }

    /// <summary>A stage is shown. It stops moves, saves and the countdown, but lets other interactions open.</summary>
    public bool MazeStageStatus { get; set; }
    public MazeCountdownVO? MazeCountdownVO { get; set; }

    public int CurrDialog => DialogIDSequence is [.., var current] ? current : 0;
    public bool IsGathering => CurrGather is not null;

    /// <summary>The player is busy: no move, no save point and no further interaction.</summary>
    public bool Stateful =>
        IsWeak || IsGathering || CurrFightInfo is not null || _avatar?.MoveTo is not null
        || IsInPanel || IsInMiniGame || IsInRunePanel;

    bool IsInPanel =>
        CurrDialog != 0 || CurrSelectionCID != 0 || SubmitItemCid != 0 || ReviveDollNum != 0 || CurrElementIntroduce != 0
        || Wishes.Count > 0 || ChooseWeatherCids.Count > 0 || ScreenSwitchs.Count > 0;

    bool IsInMiniGame => CurrJudgeCid != 0 || CardGameCid != 0 || TurnTableCid != 0 || QTE is not null || Clock is not null;

    bool IsInRunePanel =>
        CurrChooseRunes is not null || IsStrengthRuneing || CurrBeReplaceRunes is not null
        || RuneShop is not null || MazeRuneReMakeVO is not null;

    public bool IsInArea(MazePathNodeVO node) => node.AreaIx == CurrPathNode.AreaIx;

    /// <summary>Ends the engagement with the occupied element, and returns it.</summary>
    internal MazeElementVO? ReleaseElement()
    {
        var element = OccupiedElement;
        OccupiedElement = null;
        return element;
    }

    internal void TakeNodeBuffs() => AddOwnBuffs(PathNodeAddBuffs = CurrPathNode.Buff);

    internal void DropNodeBuffs() => CleanBuffs(PathNodeAddBuffs);
}
