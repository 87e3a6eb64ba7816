/*
 * Holds the account data, progress and energy that one player carries through a run, and turns
 * them back into a plain record. The constructor copies the incoming record, then builds the bag
 * and the dolls around the new player. Init comes next: it takes over the tasks of an earlier run,
 * draws the random parameters, starts the buffs and the dolls, and only then measures the team.
 * Update afterwards advances buffs, dolls and the countdown, in that order. ToPOD gathers the
 * current state into a PlayerPOD.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One player within one run: the context that every rule works on.</summary>
public sealed partial class MazePlayerVO : MazeBuffBearer
{
    readonly BuffManager buffManager = new();

    /// <summary>As the progress of an event.</summary>
    public const int EventCompleted = -1;

    /// <summary>As the type of a run parameter: it starts at a random value.</summary>
    const int DrawnAtEntry = 2;

    /// <summary>
    /// Throws an ArgumentException when pid, leaderCid, headIcon, avatarFrame, vip or pLv is null,
    /// while a null pName or serverId is let through.
    /// </summary>
    public MazePlayerVO(Maze maze, PlayerPOD playerData) : base(maze)
    {
        var account = playerData.BaseInfo;
        pid = account.pid ?? throw Missing(nameof(pid));
        pName = account.pName;
        serverId = account.serverId;
        leaderCid = account.leaderCid ?? throw Missing(nameof(leaderCid));
        headIcon = account.headIcon ?? throw Missing(nameof(headIcon));
        avatarFrame = account.avatarFrame ?? throw Missing(nameof(avatarFrame));
        vip = account.vip ?? throw Missing(nameof(vip));
        pLv = account.pLv ?? throw Missing(nameof(pLv));
        First = playerData.First;
        MiniMapSwitch = maze.Cfg.IsMapShow;

        if (!string.IsNullOrEmpty(playerData.Records))
            record = JsonHelper.ToObject<Maze.MazeRecord>(playerData.Records);
        // The text is dropped from the caller's object, so a second player built from the same
        // playerData would start without a record.
        playerData.Records = null;
        MainQuests = new(playerData.MainQuests);
        ItemDropGetCnts = new(playerData.ItemDropGetCnts);
        PlayerParams = new(playerData.PlayerParams);
        // A null list counts as empty wherever a fallback is given. The five lists without one,
        // from FinishMazes to UnlockedEvents, have to be present, since spreading null throws.
        AlienEvents = [.. playerData.AlienEvents ?? []];
        UnlockMonsters = [.. playerData.UnlockMonsters ?? []];
        UnlockRunes = [.. playerData.UnlockRunes ?? []];
        FinishMazes = [.. playerData.FinishMazes];
        UnlockSouls = [.. playerData.UnlockSouls];
        FinishQuests = [.. playerData.FinishQuests];
        FishSpecimens = [.. playerData.FishSpecimens];
        UnlockedEvents = [.. playerData.UnlockedEvents];
        PastOpenPathNodes = [.. playerData.OpenPathNodes ?? []];
        PastCompletePathNodes = [.. playerData.CompletePathNodes ?? []];

        // From here on the unfinished player is handed to other constructors. Whatever the bag or
        // a doll reads from it while being built must be assigned above; the dolls come last and
        // can see both bag and energy.
        Bag = new(this);
        Energy = EnergyMaxInit = MazeConstant.Discrete.Value(MazeConstant.Discrete.ENERGY_MAX);
        foreach (var doll in playerData.DollDatas)
            Enlist(new(this, doll));

        static ArgumentException Missing(string name) => new($"The record of the player has no {name}.");
    }

    public override BuffManager BuffManager => buffManager;

    public string pid { get; }
    public string? pName { get; }
    public string? serverId { get; }
    public int leaderCid { get; }
    public int headIcon { get; }
    public int avatarFrame { get; }
    public int vip { get; }
    public int pLv { get; }

    /// <summary>The account has not been in this maze before.</summary>
    public bool First { get; }

    // Progress that the account brought in.
    public int[] UnlockedEvents { get; }
    public List<int> PastOpenPathNodes { get; }
    public List<int> PastCompletePathNodes { get; }
    public SlotMap<int, int> MainQuests { get; }
    public List<int> AlienEvents { get; }
    public List<int> UnlockMonsters { get; }
    public List<int> UnlockRunes { get; }
    public List<int> FinishMazes { get; }
    public List<int> UnlockSouls { get; }
    public List<int> FinishQuests { get; }
    public List<int> FishSpecimens { get; }
    public SlotMap<int, int> ItemDropGetCnts { get; }

    /// <summary>What an earlier run of the level left, if anything. Entry empties it.</summary>
    public Maze.MazeRecord? record { get; }

    public MazeBagVO Bag { get; }

    /// <summary>By object id.</summary>
    public SlotMap<int, MazeShopVO> Shops { get; } = [];
    public SlotMap<int, int> NumAttrs { get; } = [];
    public SlotMap<int, int> PlayerParams { get; }

    public SlotSet<MazeTargetVO> Targets { get; } = [];
    public List<MazeMainQuestVO> MainQuestList { get; } = [];

    /// <summary>The progress of each target, by task.</summary>
    public SlotMap<int, int[]> MazeTasks { get; private set; } = [];
    /// <summary>
    /// Init replaces this set and MazeTasks when there is a record, so a reference taken before
    /// Init would then point at a stale collection.
    /// </summary>
    public SlotSet<int> FinishMazeTasks { get; private set; } = [];

    /// <summary>Progress by event, or <see cref="EventCompleted"/>.</summary>
    public SlotMap<int, int> CompleteEvents { get; } = [];

    /// <summary>It may fall below 0.</summary>
    public int Energy { get; set; }
    public int EnergyMaxInit { get; }
    /// <summary>
    /// Computed on each read, so a base of 100 with a change of -20 gives 80 at once. Energy is
    /// stored apart: ChangeEnergyMax cuts it to a lower limit but does not fill it up to a higher
    /// one.
    /// </summary>
    public int EnergyMax => EnergyMaxInit + EnergyMaxChange;

    public bool MiniMapSwitch { get; set; }
    public int PlayerCameraType { get; set; }
    public int TempHeroSoulCid { get; set; }

    /// <summary>The result, from the settlement until the end of its frame.</summary>
    public MazeSettlementCommand? MazeSettlementCommand { get; set; }

    /// <summary>Whole seconds since the run began.</summary>
    public int Duration => Maze.MazeFrame / MazeConstant.Frame.FRAME_RATE;

    public void Init()
    {
        // The collections move from the record to the player, which leaves them one owner. Init
        // must run once only: a second call would find null here and replace the progress with
        // empty collections.
        if (record is not null)
        {
            (MazeTasks, FinishMazeTasks) = (record.MazeTask ?? [], record.FinishMazeTasks ?? []);
            (record.MazeTask, record.FinishMazeTasks) = (null, null);
        }

        // Each such row needs two initial values; [3, 7] calls Between(3, 7). The result
        // overwrites what the account brought under that id, and is written directly, so no
        // command is sent.
        foreach (var row in CfgMazePlayerParamTable.Instance.Rows().Where(row => row.Type == DrawnAtEntry))
            PlayerParams[row.Id] = Maze.Random.Between(row.InitializeValue[0], row.InitializeValue[1]);
        InitBuffManager();
        foreach (var doll in AllDollVOs)
            doll.Init();
        // Both values are stored after the dolls are initialised, and do not follow later changes
        // of the formation by themselves. For powers of 100, 200 and 300, InitPower leaves out the
        // 300 and becomes 150.
        AbyssPowerId = CalcAbyssPowerId();
        InitPower = CalcInitPower();
    }

    public void Update()
    {
        BuffManager.Update();
        // By index, since a buff may add a doll.
        for (var i = 0; i < AllDollVOs.Count; i++)
            AllDollVOs[i].Update();
        // The countdown stands still during a dialog, a fight or a stage. Other busy states, such
        // as gathering, do not hold it.
        if (CurrDialog == 0 && CurrFightInfo is null && !MazeStageStatus)
            MazeCountdownVO?.Tick();
    }

    public int GetNumAttr(int id) => NumAttrs.GetValueOrDefault(id);

    /// <summary>
    /// A parameter that was not set falls back to the value of its table row, and reading it does
    /// not store that value.
    /// </summary>
    public int GetPlayerParam(int paramID) =>
        PlayerParams.TryGetValue(paramID, out var value) ? value : CfgMazePlayerParamTable.Instance.Require(paramID).Value;

    /// <summary>
    /// The fallback counts as the starting point: an unset parameter with a table value of 5,
    /// changed by -2, is stored as 3. The result is not clamped.
    /// </summary>
    public void ChangePlayerParam(int paramID, int value) => SetPlayerParam(paramID, GetPlayerParam(paramID) + value);

    /// <summary>
    /// Sends the whole map, not just the changed entry, and does so even when the value stays the
    /// same.
    /// </summary>
    public void SetPlayerParam(int paramID, int value)
    {
        PlayerParams[paramID] = value;
        Send(new UpdatePlayerParamsCommand(new(PlayerParams)));
    }

    /// <summary>Reads a value that a row gives either as it is or, when its flag is not 0, by naming a run parameter.</summary>
    public int ValueOrParam(int flag, int value) => flag == 0 ? value : GetPlayerParam(value);

    /// <summary>
    /// Events still in progress are left out, as only the ids marked EventCompleted are kept. Lists
    /// and task arrays are built anew, so editing them in the result does not touch the player.
    /// </summary>
    public PlayerPOD ToPOD() => new()
    {
        BaseInfo = ToBasePOD(),
        DollDatas = [.. AllDollVOs.Select(doll => doll.ToPOD())],
        ItemDatas = [.. Bag.Items.Values.Select(item => item.ToPOD())],
        UnlockedEvents = [.. UnlockedEvents],
        FinishMazes = [.. FinishMazes],
        UnlockSouls = [.. UnlockSouls],
        FinishQuests = [.. FinishQuests],
        FishSpecimens = [.. FishSpecimens],
        CompleteEvents = [.. CompleteEvents.Where(entry => entry.Value == EventCompleted).Select(entry => entry.Key)],
        MainQuests = new(MainQuests),
        PlayerParams = new(PlayerParams),
        NumAttrs = new(NumAttrs),
        MazeTasks = new(MazeTasks.Select(task => KeyValuePair.Create(task.Key, task.Value.ToArray()))),
        ItemDropGetCnts = new(ItemDropGetCnts),
        Buffs = BuffRecords(),
        ExploreScore = ExploreScore,
        Runes = [.. Runes.Values.Select(rune => rune.ToPOD())],
        StarConditions = StarConditions?.ToArray(),
        Energy = Energy,
        EnergyMax = EnergyMax,
        Duration = Duration,
        MiniMapSwitch = MiniMapSwitch,
        TempHeroSoulCid = TempHeroSoulCid,
        AbyssDifficulty = AbyssDifficulty,
        MonsterGrade = MonsterGrade,
        AbyssPowerId = AbyssPowerId,
        PlayerCameraType = PlayerCameraType,
        Countdown = MazeCountdownVO?.ToPOD(),
    };

    public PlayerBasePOD ToBasePOD() => new()
    {
        pid = pid,
        pName = pName,
        serverId = serverId,
        leaderCid = leaderCid,
        headIcon = headIcon,
        avatarFrame = avatarFrame,
        vip = vip,
        pLv = pLv,
    };
}
