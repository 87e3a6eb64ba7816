using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Game.Battle.Events;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Support.Logic;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>
/// Plays the player's part in a battle of the sample's heroes against one of its monster teams, which the scripts open,
/// play and close: it answers every choice and writes down what the stage showed.
/// </summary>
sealed class BattleStage
{
    const long MazeID = 7;

    readonly RunningGame game;
    int endScreensBefore;

    public BattleStage(RunningGame game)
    {
        this.game = game;

        // The rules then run on the main thread, a frame for each tenth of a second of play, so a fight takes moments.
        FrameworkRegistry.Get<BaseComponent>().m_DevMode = true;
        game.UntilOpen("LoginUI");
        OnCommand<BattleInitCommand>(BattleCommandEventArgs.BattleInitCommandEventID, Open);
        OnCommand<BattleChooseSkillCommand>(BattleCommandEventArgs.BattleChooseSkillCommandEventID, Choose);
        OnCommand<BattleOverCommand>(BattleCommandEventArgs.BattleOverCommandEventID, command => Over = command);
        GameEntry.Event.Subscribe<BattlePrepareCastSkillEventArgs>(CountCutScene);
        GameEntry.Event.Subscribe<BattleShowPlotEventArgs>(RecordPlot);
        GameEntry.Event.Subscribe<BattleShowEndUIEventArgs>(OnEndScreen);
        game.Lua("stageClosed = 0; EventDispatcher.Listen('BattleFinished', function() stageClosed = stageClosed + 1 end)");
        GameEntry.Event.Subscribe<BattleUnitUpdateHpToLuaEventArgs>(e => ShownHP[e.BattleUnitID] = e.BattleUnitHp);
        GameEntry.Event.Subscribe<BattleCreateSkillFlyEffectEventArgs>(_ => Flights++);
        GameEntry.Event.Subscribe<BattleUnitUpdateBuffEventArgs>(e => Buffs.Add(e.UnitAddBuffData.BuffId));
        GameEntry.Event.Subscribe<BattleUnitDeadEventArgs>(e => Deaths.Add(e.UnitID));
        GameEntry.Event.Subscribe<BattleGestureOnElementEventArgs>(e => Touched.Add(e.UnitId));
    }

    /// <summary>The sample's four heroes, each with a normal skill, a skill and an ultimate.</summary>
    static readonly (int Hero, int[] Skills)[] Party =
        [(300, [30001, 30002, 30003]), (301, [30011, 30012, 30013]), (302, [30021, 30022, 30023]), (303, [30031, 30032, 30033])];

    /// <summary>The scripts' battle, while there is one.</summary>
    public BattleModule? Module => BattleModule.Instance;

    /// <summary>Called once a battle has been opened, as a script would go on after opening it.</summary>
    public Action? Opened { get; set; }

    public BattleInitCommand? Init { get; private set; }

    public BattleOverCommand? Over { get; private set; }

    /// <summary>Whether the player leaves the result form as soon as it shows.</summary>
    public bool ClosesAtEnd { get; set; } = true;

    /// <summary>How many battles the scripts have closed and handed back.</summary>
    public int Closed => game.Lua<int>("return stageClosed");

    public int CutScenes { get; private set; }

    public int EndScreens { get; private set; }

    public int Flights { get; private set; }


    public List<int> Plots { get; } = [];

    public List<int> Buffs { get; } = [];

    public HashSet<int> Deaths { get; } = [];

    public List<int> Touched { get; } = [];

    /// <summary>The last hit points that the stage reported for each unit.</summary>
    public Dictionary<int, int> ShownHP { get; } = [];

    /// <summary>Where the choices of heroes go: an ultimate when it is paid for, a skill for the others, else automatic.</summary>
    public Func<BattleUnitPOD, int> Choice { get; set; } = Preferred;

    /// <param name="positions">Of the heroes, in the order of the party.</param>
    public void Start(int team, params int[] positions)
    {
        (Init, Over, endScreensBefore) = (null, null, EndScreens);
        var pod = new FightPOD
        {
            ID = "stage",
            MaxRound = 20,
            RandomSeed = Troops.Seed,
            Players = [Troops.Player],
            BattleType = BattleType.MAZE_FIGHT,
            MapID = 300,
            MonsterTeamID = team,
            Attacker = new() { ArrFightUnitPOD = [.. positions.Select((position, i) => Hero(Party[i].Hero, Party[i].Skills, position))], Buffs = [] },
            Defender = new() { ArrFightUnitPOD = Monsters(team), Buffs = [] },
        };
        BattleLogicAdapter.Instance.StartMazeFight(isLocalFight: true, Troops.Player, MazeID, pod);
        game.Until(() => Init is not null, what: "the battle's first command");
    }

    /// <summary>The rules' final hit points, by unit id.</summary>
    public Dictionary<int, int> FinalHP()
    {
        var units = Init!.AttackUnitPODs.Concat(Init.DefendUnitPODs);
        var final = Over!.Attacker.ArrFightUnitPOD!.Concat(Over.Defender.ArrFightUnitPOD!);
        return final.ToDictionary(
            unit => units.Single(start => start.TroopType == unit!.TroopType && start.BattlePos == unit.BattlePos).ID, unit => unit!.HP());
    }

    public void UntilFought() => game.Until(() => EndScreens > endScreensBefore, what: "the end screen");

    /// <summary>Goes on from the result form.</summary>
    public void Close() => game.Lua("require('Halvrin/Battle/Battle').Leave()");

    /// <summary>Goes on from the result form once it shows, which is after the end screen's event has reached the scripts.</summary>
    void CloseSoon() => game.Lua("Routine.Start(function() Routine.Wait(0.1) require('Halvrin/Battle/Battle').Leave() end)");

    static void OnCommand<T>(int id, Action<T> handler) where T : BaseBattleCommand =>
        GameEntry.Event.Subscribe(id, (_, e) => handler((T)((BattleCommandEventArgs)e).BattleCommand!));

    static int Preferred(BattleUnitPOD unit)
    {
        var data = GameEntry.Data.Battle.GetBattleUnitData(unit.ID)!;
        var (normal, skill, ultimate) = (unit.Skills[0], unit.Skills[1], unit.Skills[2]);
        if (unit.SkillCostEnergy.TryGetValue(ultimate, out var cost) && data.SkillEnergy >= cost)
            return ultimate;
        return unit.SkillCD.TryGetValue(skill, out var cooldown) && cooldown > 0 ? normal : skill;
    }

    static FightUnitPOD Hero(int hero, int[] skills, int position)
    {
        var soul = CfgSoulTable.Instance.Require(hero);
        var unit = Troops.Unit(position, monster: hero, pid: Troops.Player, skills: skills);
        Fill(unit, soul.AttType, soul.AttValue);
        return unit;
    }

    static FightUnitPOD[] Monsters(int team) =>
    [
        .. CfgMonsterTeamTable.Instance.Require(team).TeamUnit.Index().Where(slot => slot.Item != 0).Select(slot =>
        {
            var monster = CfgMonsterTable.Instance.Require(slot.Item);
            var unit = Troops.Unit(slot.Index + 1, monster: monster.Id, skills: [.. monster.Skill]);
            Fill(unit, monster.AttType, monster.AttValue);
            return unit;
        }),
    ];

    static void Fill(FightUnitPOD unit, int[] types, FixedPoint[] values)
    {
        foreach (var (type, value) in types.Zip(values))
            unit.Attributes[type] = value;
        unit.Attributes[TYPE_HP] = unit.Attributes[TYPE_HP_MAX];
    }

    void Open(BattleInitCommand command)
    {
        Init = command;
        Opened?.Invoke();
    }

    void CountCutScene(BattlePrepareCastSkillEventArgs e)
    {
        if (e.NeedPlayCG)
            CutScenes++;
    }

    void RecordPlot(BattleShowPlotEventArgs e) => Plots.Add(e.plotId);

    void OnEndScreen(BattleShowEndUIEventArgs e)
    {
        EndScreens++;
        if (ClosesAtEnd)
            CloseSoon();
    }

    void Choose(BattleChooseSkillCommand command)
    {
        var unit = GameEntry.Data.Battle.GetBattleUnitPOD(command.MoverID)!;
        BattleLogicAdapter.Instance.AddBattleOrder(new CastSkillOrder { UnitID = command.MoverID, SkillCid = Choice(unit) });
    }
}
