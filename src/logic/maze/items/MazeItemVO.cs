namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One stack, or one unique piece, of a carried item.</summary>
public class MazeItemVO : BaseMazeVO
{
    // Not an initialiser, which would run before the base takes the id: a failed construction uses one up too.
    public MazeItemVO(Maze maze, int cid) : base(maze) => Cfg = CfgItemTable.Instance.Require(cid);

    int num;

    public CfgItemData Cfg { get; }
    public int CID => Cfg.Id;
    public int Num
    {
        get => num;
        set
        {
            num = value;
            Holder?.OnNumChanged(this);
        }
    }
    public int UsedNum { get; set; }

    /// <summary>It has uses of its own, so it moves as a whole and never by amount.</summary>
    public virtual bool IsUnique => Cfg.UseNum > 0;

    /// <summary>The uses that are left.</summary>
    public int Durable => Cfg.UseNum - UsedNum;

    /// <summary>The room in this stack; negative when it was carried in over-full.</summary>
    public int CanAddNum => StackSizeOf(Cfg) - Num;

    /// <summary>The bag that holds it, which keeps track of the stacks with room.</summary>
    internal MazeBagVO? Holder { get; set; }

    /// <summary>Called when a unique piece enters the bag; plain items and equipment need nothing.</summary>
    public virtual void OnGet(MazePlayerVO player)
    {
    }

    public static int StackSizeOf(CfgItemData row) => Math.Max(1, row.MaxNum);

    public virtual MazeItemPOD ToPOD() => new() { ID = ID, cid = CID, num = Num, usedNum = UsedNum };
}
