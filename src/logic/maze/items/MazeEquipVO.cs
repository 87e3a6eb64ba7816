/*
 * Builds a piece of equipment from a saved record or fresh from its table row, and works out its
 * abilities and attributes once. Both constructors set level and star before CalcAttr, which reads
 * them; neither can change later, so the totals stay in step.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A piece of equipment. The same object moves between the bag and a doll.</summary>
public sealed class MazeEquipVO : MazeItemVO
{
    public MazeEquipVO(Maze maze, MazeEquipPOD record) : base(maze, record.cid)
    {
        (Num, Exp, Lv, Lock, Star) = (1, record.exp, record.lv, record.@lock, record.star);
        CalcAttr();
    }

    public MazeEquipVO(Maze maze, int cid) : base(maze, cid)
    {
        (Num, Lv, Star) = (1, Cfg.InitialLevel, Cfg.Star);
        CalcAttr();
    }

    public int Exp { get; }
    public int Lv { get; }
    public bool Lock { get; }

    /// <summary>Counted from 1.</summary>
    public int Star { get; }

    /// <summary>The abilities that it grants at its star.</summary>
    public List<int> PAbilitys { get; } = [];
    public FixedPoint[] Attributes { get; } = AttributeArray.Zero();
    public override bool IsUnique => true;

    public MazeEquipPOD ToEquipPOD() => new() { Id = ID, cid = CID, exp = Exp, lv = Lv, @lock = Lock, star = Star };

    public override MazeItemPOD ToPOD()
    {
        var record = base.ToPOD();
        record.equipmentData = ToEquipPOD();
        return record;
    }

    void CalcAttr()
    {
        // Star 2 takes index 1 of each line. A line too short for the star yields 0 and is
        // dropped, like a 0 in the table.
        PAbilitys.AddRange(Cfg.PabilityID.Select(line => line.ElementAtOrDefault(Star - 1)).Where(cid => cid != 0));
        Attributes.Add(PAbilitys.Select(CfgPabilityTable.Instance.Require));
        foreach (var row in CfgSoulPaintingQualityTable.Instance.Rows())
        {
            if (row.PaintingId != CID || row.QualityLevel != Star)
                continue;
            Attributes.Add(row.MainBility, row.MainBilityNum);
            // Only this bonus grows with level: 12 per level at Lv 5 adds 60.
            Attributes.Add(row.LevelBilityUP, [.. row.LevelBilityUPNum.Select(perLevel => perLevel * Lv)]);
            Attributes.Add(row.SecondBility, row.SecondBilityNum);
        }
    }
}
