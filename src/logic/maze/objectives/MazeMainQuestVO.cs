namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A main quest of the account that advances during the run.</summary>
public sealed class MazeMainQuestVO(MazePlayerVO player, CfgMainQuestData row) : BaseMazeVO(player.Maze), ITargetHolder
{
    public MazePlayerVO Player => player;
    public CfgMainQuestData CfgData => row;
    public MazeTargetVO? Target { get; private set; }

    /// <summary>The progress that was last reported.</summary>
    public int FinishNum { get; set; }
    public int TargetNum { get; set; }
    public bool IsFinish => FinishNum >= TargetNum;
    public bool IsGoing => !IsFinish;

    /// <summary>A quest of the account cannot be failed within a run.</summary>
    public bool IsFail => false;

    public void SetTarget(MazeTargetVO target) => Target = target;

    public void UpdateProgress()
    {
        if (Target is null || Target.FinishNum == FinishNum)
            return;
        FinishNum = Target.FinishNum;
        Player.Send(new UploadMainQuestProgressCommand(CfgData.Id, FinishNum));
        Maze.Save();
    }
}
