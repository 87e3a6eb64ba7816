namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The one piece of new-style jewelry that a doll may wear.</summary>
public sealed class MazeNewJewelryVO(Maze maze, NewJewelryDollPOD record) : BaseMazeVO(maze)
{
    /// <summary>Null when the table lacks the piece at its star; it then gives nothing but its speed.</summary>
    public CfgJewelryQualityData? cfgJewelryQualityData { get; } = CfgJewelryQualityTable.Instance.Rows()
        .FirstOrDefault(row => row.JewelryId == record.cid && row.QualityLevel == record.star);

    public int cid => record.cid;
    public int speed => record.speed;

    public NewJewelryDollPOD ToPOD() => new(cid, record.star, speed);
}
