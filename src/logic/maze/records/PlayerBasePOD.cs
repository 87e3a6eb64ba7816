/*
 * Holds a player's account, which Parse copies from a script table, each field from the key of its
 * own name and over whatever value it had. The numbers start as null, but ReadInt yields a plain
 * int, so none of them is null after Parse.
 */
using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The account of a player.</summary>
public sealed class PlayerBasePOD : BaseMazePOD
{
    /// <summary>
    /// EnterMaze refuses an entry whose order carries a different pid from this one.
    /// </summary>
    public string? pid { get; set; }
    public string? pName { get; set; }
    public string? serverId { get; set; }
    public int? leaderCid { get; set; }
    public int? headIcon { get; set; }
    public int? vip { get; set; }
    public int? vipExp { get; set; }
    public int? pLv { get; set; }
    public int? exp { get; set; }
    public int? avatarFrame { get; set; }

    public void Parse(IDictionary? dic)
    {
        pid = dic.ReadText("pid");
        pName = dic.ReadText("pName");
        serverId = dic.ReadText("serverId");
        leaderCid = dic.ReadInt("leaderCid");
        headIcon = dic.ReadInt("headIcon");
        vip = dic.ReadInt("vip");
        vipExp = dic.ReadInt("vipExp");
        pLv = dic.ReadInt("pLv");
        exp = dic.ReadInt("exp");
        avatarFrame = dic.ReadInt("avatarFrame");
    }
}
