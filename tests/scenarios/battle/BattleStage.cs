using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Game.Battle.Events;
using Halvrin.Tavrune.Client.Game.Battle.Views;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>
/// Plays a battle of the sample's heroes against one of its monster teams through the battle's scripts, as a player who
/// always takes the ultimate once it is paid for and else leaves the choice to the hero; it writes down what the stage showed.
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
        game.Lua("""
            stageClosed = 0
            EventDispatcher.Listen("BattleFinished", function() stageClosed = stageClosed + 1 end)
            EventDispatcher.Listen("BattleChoosing", function(id)
                if stageWaits or not id then
                    return
                end
                local ultimate = stageUltimates[id]
                local isPaid = GameEntry.Data.Battle:GetBattleUnitData(id).SkillEnergy >= ultimate.cost
                require("Halvrin/Battle/Battle").Cast(id, isPaid and ultimate.skill or 0)
            end)
            """);
        OnCommand<BattleInitCommand>(BattleCommandEventArgs.BattleInitCommandEventID, Open);
        OnCommand<BattleOverCommand>(BattleCommandEventArgs.BattleOverCommandEventID, command => Over = command);
        GameEntry.Event.Subscribe<BattlePrepareCastSkillEventArgs>(e => CutScenes += e.NeedPlayCG ? 1 : 0);
        GameEntry.Event.Subscribe<BattleShowPlotEventArgs>(e => Plots.Add(e.plotId));
        GameEntry.Event.Subscribe<BattleShowEndUIEventArgs>(_ => EndScreens++);
        GameEntry.Event.Subscribe<BattleUnitUpdateHpToLuaEventArgs>(e => ShownHP[e.BattleUnitID] = e.BattleUnitHp);
        GameEntry.Event.Subscribe<BattleCreateSkillFlyEffectEventArgs>(_ => Flights++);
        OnCommand<BattleTurnCommand>(BattleCommandEventArgs.BattleTurnCommandEventID, turn =>
            SealedCasts += turn.InActionPOD.CastSkills.Count(cast => cast.SkillID == BattleCastSkillPOD.SealedSkill));
        GameEntry.Event.Subscribe<BattleUnitUpdateBuffEventArgs>(e => Buffs.Add(e.UnitAddBuffData.BuffId));
        GameEntry.Event.Subscribe<BattleUnitDeadEventArgs>(e => Deaths.Add(e.UnitID));
        GameEntry.Event.Subscribe<BattleGestureOnElementEventArgs>(e => Touched.Add(e.UnitId));
    }

    /// <summary>The sample's four heroes, each with a normal skill, a skill and an ultimate.</summary>
    static readonly (int Hero, int[] Skills)[] Party =
        [(300, [30001, 30002, 30003]), (301, [30011, 30012, 30013]), (302, [30021, 30022, 30023]), (303, [30031, 30032, 30033])];

    public BattleModule? Module => BattleModule.Instance;

    /// <summary>Called when the rules' first command comes, beside the scripts' own answer to it.</summary>
    public Action? Opened { get; set; }

    public BattleInitCommand? Init { get; private set; }

    public BattleOverCommand? Over { get; private set; }

    /// <summary>Whether the player leaves the result form as soon as it shows.</summary>
    public bool ClosesAtEnd { get; set; } = true;

    /// <summary>How many battles have been left and are gone.</summary>
    public int Closed => game.Lua<int>("return stageClosed");

    public int CutScenes { get; private set; }

    public int EndScreens { get; private set; }

    public int Flights { get; private set; }

    /// <summary>Casts that a control stopped.</summary>
    public int SealedCasts { get; private set; }


    public List<int> Plots { get; } = [];

    public List<int> Buffs { get; } = [];

    public HashSet<int> Deaths { get; } = [];

    public List<int> Touched { get; } = [];

    /// <summary>The last hit points that the stage reported for each unit.</summary>
    public Dictionary<int, int> ShownHP { get; } = [];

    /// <param name="positions">Of the heroes, in the order of the party.</param>
    /// <summary>Enemies that join the monster team's own.</summary>
    public List<FightUnitPOD> ExtraEnemies { get; } = [];

    /// <summary>The battle area that the fight's record names.</summary>
    public int Area { get; set; } = 300;

    /// <summary>The enemy team that the fight's record names, where it is not the team that it brings.</summary>
    public int? NamedTeam { get; set; }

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
            MapID = Area,
            MonsterTeamID = NamedTeam ?? team,
            Attacker = new() { ArrFightUnitPOD = [.. positions.Select((position, i) => Troops.TableHero(Party[i].Hero, Party[i].Skills, position))], Buffs = [] },
            Defender = new() { ArrFightUnitPOD = [.. Monsters(team), .. ExtraEnemies], Buffs = [] },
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

    /// <summary>Until the result form shows, which the player then leaves unless told otherwise.</summary>
    public void UntilFought()
    {
        game.Until(() => EndScreens > endScreensBefore, what: "the end screen");
        game.UntilOpen("BattleResultUI");
        if (ClosesAtEnd)
            Close();
    }

    /// <summary>Leaves the result form.</summary>
    public void Close() => game.Lua("require('Halvrin/Battle/Battle').Leave()");

    /// <summary>Where a tap lands on a figure: its body, a unit above the feet at its position.</summary>
    public static Vector2 BodyOnScreen(Camera camera, BattleElementComponent view) =>
        camera.WorldToScreen(view.Transform.Position + new Vector3(0, 1, 0)).XY;

    static void OnCommand<T>(int id, Action<T> handler) where T : BaseBattleCommand =>
        GameEntry.Event.Subscribe(id, (_, e) => handler((T)((BattleCommandEventArgs)e).BattleCommand!));

    static FightUnitPOD[] Monsters(int team) =>
    [
        .. CfgMonsterTeamTable.Instance.Require(team).TeamUnit.Index()
            .Where(slot => slot.Item != 0).Select(slot => Troops.TableMonster(slot.Item, slot.Index + 1)),
    ];

    void Open(BattleInitCommand command)
    {
        Init = command;
        var ultimates = command.AttackUnitPODs.Select(unit =>
            $"[{unit.ID}] = {{ skill = {unit.Skills[^1]}, cost = {unit.SkillCostEnergy[unit.Skills[^1]]} }}");
        game.Lua($"stageUltimates = {{ {string.Join(", ", ultimates)} }}");
        Opened?.Invoke();
    }

}
