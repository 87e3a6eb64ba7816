namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The dialog that an option led to, or 0 when it ended.</summary>
public sealed class DialogSelectCommand(int dialogCid) : BaseMazeCommand
{
    public int DialogCid => dialogCid;
}

/// <summary>The run waits for a <see cref="SelectionPanelEndOrder"/>.</summary>
public sealed class OpenSelectUICommand(int selectionCID, int elementID) : BaseMazeCommand
{
    public int SelectionCID => selectionCID;
    public int ElementID => elementID;
}

/// <summary>The run waits for a <see cref="SubmitItemOrder"/>.</summary>
public sealed class OpenSubmitItemCommand(int submitItemCID) : BaseMazeCommand
{
    public int SubmitItemCID => submitItemCID;
}

/// <summary>The run waits for a <see cref="WishOrder"/>.</summary>
public sealed class WishCommand(List<int> wishes) : BaseMazeCommand
{
    public List<int> Wishes => wishes;
}

/// <summary>The run waits for a <see cref="ChooseWeatherOrder"/>.</summary>
public sealed class ChooseWeatherCommand(List<int> weathers) : BaseMazeCommand
{
    public List<int> Weathers => weathers;
}

/// <summary>The run waits for a <see cref="ChooseCardOrder"/>.</summary>
public sealed class StartCardGameCommand(int cardCid) : BaseMazeCommand
{
    public int CardCid => cardCid;
}

/// <summary>The run waits for an <see cref="EndJudgeOrder"/>.</summary>
public sealed class StartJudgeCommand(int judgeCid) : BaseMazeCommand
{
    public int JudgeCid => judgeCid;
}

/// <summary>The run waits for a <see cref="TurnTableEndOrder"/>.</summary>
public sealed class StartTurnTableCommand(int turnTableCid) : BaseMazeCommand
{
    public int TurnTableCid => turnTableCid;
}

/// <summary>The run waits for a <see cref="QTEOrder"/>.</summary>
public sealed class OpenQTECommand(int cid, int retryCount, int buttonCount, int changeTimeType, int changeTimeValue)
    : BaseMazeCommand
{
    public int Cid => cid;
    public int RetryCount => retryCount;
    public int ButtonCount => buttonCount;
    public int ChangeTimeType => changeTimeType;
    public int ChangeTimeValue => changeTimeValue;
}

/// <summary>The run waits for an <see cref="EndClockOrder"/>.</summary>
public sealed class OpenClockCommand(int cid, int retryCount, FixedPoint speedChange, MazeClockItemPOD[] mazeClockItems)
    : BaseMazeCommand
{
    public int Cid => cid;
    public int RetryCount => retryCount;
    public FixedPoint SpeedChange => speedChange;
    public MazeClockItemPOD[] MazeClockItems => mazeClockItems;
}

/// <summary>The run waits for a <see cref="ScreenSwitchFinishOrder"/> for each switch, in order.</summary>
public sealed class ScreenSwitchCommand(List<int> screenSwitchs) : BaseMazeCommand
{
    public List<int> ScreenSwitchs => screenSwitchs;
}

/// <summary>The run waits for an <see cref="ElementIntroductionEndOrder"/>.</summary>
public sealed class NotifyElementIntroduceCommand(int cfgId) : BaseMazeCommand
{
    public int CfgId => cfgId;
}

/// <summary>The run waits for a <see cref="DialogSelectOrder"/>.</summary>
public sealed class OpenDialogueCommand(int dialogCID) : BaseMazeCommand
{
    public int DialogCID => dialogCID;

    [NotInDic]
    public MazeElementPOD? Element { get; set; }
}
