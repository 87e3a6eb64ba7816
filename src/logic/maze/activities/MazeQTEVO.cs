namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The reaction game while it is open, as the player's buffs have changed it.</summary>
public sealed class MazeQTEVO : BaseMazeVO
{
    public MazeQTEVO(Maze maze, int qteCid) : base(maze)
    {
        Cfg = CfgMazeQTETable.Instance.Require(qteCid);
        ButtonCount = Cfg.ButtonCount;
    }

    public CfgMazeQTEData Cfg { get; }

    /// <summary>The plays allowed after the first.</summary>
    public int RetryCount { get; set; }
    public int ButtonCount { get; set; }
    public int ChangeTimeType { get; set; }
    public int ChangeTimeValue { get; set; }
}
