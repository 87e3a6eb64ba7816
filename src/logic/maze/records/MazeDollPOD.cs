using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One character of the player. Its id, attributes, buffs and strengthenings in force come only from a run.</summary>
[DicKeysFirst(
    "soulCid", "soulQualityCid", "lv", "exp", "initSkills", "skillStrengthens", "equipments", "mazeRecord", "dress2DCid",
    "dress3DCid", "talentCids", "soulMarryCid", "soulMemoryPieces", "power", "mood", "talentGroupCids", "pAblityIds", "position",
    "formationPos", "hp", "unlockSkillGroups", "skillGroupId", "id", "buffs", "finalAttributes", "allSkillStrengthens")]
public sealed class MazeDollPOD() : BaseMazePOD
{
    public MazeDollPOD(IDictionary? dic) : this()
    {
        lv = dic.ReadInt("lv");
        exp = dic.ReadInt("exp");
        soulCid = dic.ReadInt("soulCid");
        soulQualityCid = dic.ReadInt("soulQualityCid");
        initSkills = [.. dic.ReadInts("initSkills")];
        skillStrengthens = dic.ReadInts("skillStrengthens");
        equipments = dic.ReadMap("equipments", piece => new MazeEquipPOD((IDictionary?)piece));
        mazeRecord = dic.ReadIntMap("mazeRecord");
        dress2DCid = dic.ReadInt("dress2DCid");
        dress3DCid = dic.ReadInt("dress3DCid");
        talentCids = [.. dic.ReadInts("talentCids")];
        talentGroupCids = [.. dic.ReadInts("talentGroupCids")];
        soulMemoryPieces = [.. dic.ReadInts("soulMemoryPieces")];
        pAblityIds = [.. dic.ReadInts("pAblityIds")];
        mood = dic.ReadInt("mood");
        soulMarryCid = dic.ReadInt("soulMarryCid");
        position = dic.ReadInt("position");
        formationPos = dic.ReadInt("formationPos");
        hp = dic.ReadInt("hp");
        power = dic.ReadInt("power");
        unlockSkillGroups = [.. dic.ReadInts("unlockSkillGroups")];
        skillGroupId = dic.ReadInt("skillGroupId");
        specialSpirit = [.. dic.ReadInts("specialSpirit")];
        jewelry = dic.ReadIntMap("jewelry");
        if (dic.ReadTable("newJewelryDollPOD") is { } piece)
            newJewelryDollPOD = new(piece.ReadInt("cid"), piece.ReadInt("star"), piece.ReadInt("speed"));
    }

    public int id { get; set; }
    public int lv { get; set; }
    public int exp { get; set; }
    public int soulCid { get; set; }
    public int soulQualityCid { get; set; }

    /// <summary>By slot.</summary>
    public SlotMap<int, MazeEquipPOD> equipments { get; set; } = [];
    public int[] initSkills { get; set; } = [];
    public List<int> skillStrengthens { get; set; } = [];
    public List<int>? allSkillStrengthens { get; set; }
    public SlotMap<int, int> mazeRecord { get; set; } = [];
    public int dress2DCid { get; set; }
    public int dress3DCid { get; set; }
    public int[] talentCids { get; set; } = [];
    public int soulMarryCid { get; set; }

    /// <summary>By attribute number. Scripts get it without entry 0, so that their index from 1 is that number too.</summary>
    public FixedPoint[]? finalAttributes { get; set; }
    public int power { get; set; }
    public List<MazeBuffPOD>? buffs { get; set; }
    public int[] soulMemoryPieces { get; set; } = [];
    public int mood { get; set; }
    public int[] talentGroupCids { get; set; } = [];
    public int[] pAblityIds { get; set; } = [];

    /// <summary>1 for the front row, anything else for the back row.</summary>
    public int position { get; set; }

    /// <summary>The column from 1, or 0 for a doll that does not fight.</summary>
    public int formationPos { get; set; }
    public int hp { get; set; }
    public int[] unlockSkillGroups { get; set; } = [];
    public int skillGroupId { get; set; }
    public int[] specialSpirit { get; set; } = [];

    /// <summary>The speed bonus of each piece, by item id.</summary>
    public SlotMap<int, int> jewelry { get; set; } = [];
    public NewJewelryDollPOD? newJewelryDollPOD { get; set; }

    public override Dictionary<string, object?> ToDic() =>
        new(base.ToDic()) { [nameof(finalAttributes)] = finalAttributes?[1..] };
}

/// <summary>The one piece of new-style jewelry that a doll may wear.</summary>
public sealed class NewJewelryDollPOD(int cid = 0, int star = 0, int speed = 0) : BaseMazePOD
{
    public int cid { get; } = cid;
    public int star { get; } = star;
    public int speed { get; } = speed;
}
