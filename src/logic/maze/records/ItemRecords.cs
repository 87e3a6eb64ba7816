/*
 * Carries bag stacks, equipment, item amounts and shop offers as plain data into and out of a run.
 * A stack can be read from a dictionary, and it then builds its equipment from the nested table
 * through the matching constructor.
 */
using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A stack in the bag.</summary>
[DicKeysFirst("cid", "num", "usedNum", "equipmentData")]
public sealed class MazeItemPOD() : BaseMazePOD
{
    /// <summary>
    /// ID is not read here and stays 0 until it is set.
    /// </summary>
    public MazeItemPOD(IDictionary? dic) : this()
    {
        cid = dic.ReadInt("cid");
        num = dic.ReadInt("num");
        usedNum = dic.ReadInt("usedNum");
        // The initializer runs after the constructor of the piece, so the stack's cid wins: a
        // stack of 501 gives its piece 501, whatever the table says. Without a table the stack has
        // no equipment.
        if (dic.ReadTable("equipmentData") is { } piece)
            equipmentData = new(piece) { cid = cid };
    }

    public int ID { get; set; }
    public int cid { get; set; }
    public int num { get; set; }
    public int usedNum { get; set; }
    public MazeEquipPOD? equipmentData { get; set; }
}

/// <summary>A piece of equipment.</summary>
public sealed class MazeEquipPOD() : BaseMazePOD
{
    public MazeEquipPOD(IDictionary? dic) : this()
    {
        cid = dic.ReadInt("cid");
        exp = dic.ReadInt("exp");
        lv = dic.ReadInt("lv");
        // The @ only escapes the C# keyword; the key is plain "lock".
        @lock = dic.ReadBool("lock");
        star = dic.ReadInt("star");
    }

    public int cid { get; set; }
    public int exp { get; set; }
    public int lv { get; set; }
    public bool @lock { get; set; }
    public int star { get; set; }

    [DicKey("ID")]
    public int Id { get; set; }
}

/// <summary>An amount of one item.</summary>
public sealed class MazeRawItemPOD() : BaseMazePOD
{
    /// <summary>As a custom type: a gathering step paid twice its count.</summary>
    public const int Doubled = 1;

    public MazeRawItemPOD(int itemCid, int num, int customType = 0) : this()
    {
        CID = itemCid;
        Num = num;
        CustomType = customType;
    }

    public int CID { get; set; }
    public int Num { get; set; }
    public int CustomType { get; set; }
}

/// <summary>A shop and its offer.</summary>
public sealed class MazeShopPOD : BaseMazePOD
{
    public int ID { get; set; }
    public int CID { get; set; }
    /// <summary>
    /// Starts empty rather than null, so a new shop can be filled or enumerated straight away.
    /// </summary>
    public List<int> GoodsList { get; set; } = [];
    public int FreeRefreshCnt { get; set; }
    public int ItemRefreshCnt { get; set; }
    public int PayRefreshCnt { get; set; }

    /// <summary>The positions that are sold, counted from 1.</summary>
    public List<int> BuyGoodsList { get; set; } = [];
}
