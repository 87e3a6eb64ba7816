/*
 * Checks that the names which Lua scripts use on the battle, maze and home classes can be found
 * from Lua. A practice battle is started first, so that the module, the battle's data and a unit's
 * record exist; two filled events are then handed to Lua as globals. The lookups in Calls run
 * together with those that ScriptLookups makes for the events of two namespaces. Whatever cannot
 * be found comes back as text, and the test passes when that text is empty.
 */
using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>What the battle, maze and home scripts may use, looked up the way a script looks it up.</summary>
public class ScriptSurfaceTests
{
    /// <summary>
    /// Lua source that depends on what the test sets up: mazeEvent and battleEvent must already be
    /// globals, and a battle must be running. The unit's record is reached through the first
    /// attacker in the battle's init data, at index 1 because Lua tables count from one. A member
    /// that scripts begin to use belongs in the list of its class.
    /// </summary>
    const string Calls = """
        has(MazeLogicAdapter, "MazeLogicAdapter", "Instance")
        has(MazeLogicAdapter.Instance, "MazeLogicAdapter", [[Init AddMazeOrderFromLua AddMazeOrder EnterMaze Resume Pause
            CommandSwitch ShutDownMaze NetAddOrder NetReciveCommand]])
        has(BattleLogicAdapter, "BattleLogicAdapter", "Instance")
        has(BattleLogicAdapter.Instance, "BattleLogicAdapter", [[Init AddBattleOrderFromLua AddBattleOrder StartMainFight
            StartMazeFight ShutdownFight NetAddOrder NetReciveCommand PlayerPid]])
        has(mazeEvent, "MazeCommandEventArgs", "Fill Clear ToLuaTable Id Command")
        has(battleEvent, "BattleCommandEventArgs", "Fill Clear ToLuaTable Id BattleCommand")

        has(BattleModule, "BattleModule", "New Instance PlayNormalEffect PlayMountPointEffect PlayUIEffect PlayUIMountPointEffect StopEffect")
        has(BattleModule.Instance, "BattleModule", [[StartFight Update SetIsSkipping SetUnitsSelectable CheckUltimateSkillShow
            GetMonsterTeamSceneRoot OnSkillCGComplete PauseTurnShowPlot EndPlot ShutDown BattlePreloadAssetsList
            CurrentLoadingResNum CurrentFight BattleScene plotID]])

        local data = GameEntry.Data.Battle
        has(BattleDataMgr, "BattleDataMgr", "New")
        has(data, "BattleDataMgr", [[InitBattleData ClearBattleInitData AddBattleUnitData GetBattleUnitData GetBattleUnitPOD
            GetBattleTroopTotalHp GetBattleTroopTotalMaxHp ChangeSkill BattleInitData]])
        local init = data.BattleInitData
        has(init, "BattleInitData", "ToDic ToLuaTable Destroy")
        settable(init, "BattleInitData", "MapID FightID BattleType AttackUnitPODs DefendUnitPODs MonsterTeamID")
        local unit = data:GetBattleUnitData(init:ToLuaTable().AttackUnitPODs[1].ID)
        has(unit, "BattleUnitData", [[SetDataFromBattleUnitData UpdateBuffData RemoveBuffData Destroy HasSpState HasStatus
            ID BattleUnit EntityID BattleUnitObject BattleUnitID BattleUnitPos IsDead IsPlayingDead Buffs CastingSkillCid
            CastingSkillActionCid WeakTypes WeakNum WeakMaxNum SkillEnergyMax]])
        settable(unit, "BattleUnitData", [[IsActived SkillEnergy HP MaxHp Shield StatusList SpStatusList IsNeedCastDeadSkill
            IsBeHit IsDodge IsBeCrit BeHitSkillCID IsSealWorking]])
        has(UnitBuffData, "UnitBuffData", "New")
        local buff = UnitBuffData.New()
        has(buff, "UnitBuffData", "Update Copy")
        settable(buff, "UnitBuffData", "BuffId BuffStack LeftCount SkillParams IsAdd AddStack")

        has(HomelandModule, "HomelandModule", "Instance")
        has(HomelandModule.Instance, "HomelandModule", [[EnterHomeLand SummonSoul UpdateHomeRole UpdateRoomPOD UpdateBuildingPOD
            UpdatePlantPOD AddVisitChest RemoveVisitChest GetDecorateNumByCid getDecorateIds GetRoomDecorates QuicklyPut
            RemoveDecorate AddDecorate GetItemPuDownPos CheckItemPutDown HomelandPOD IsVisitHome]])
        """;

    [Fact]
    public Task The_members_that_battle_maze_and_home_scripts_use_resolve_from_a_script() => Scenario.Play(game =>
    {
        // A battle on screen, so that its module, data and unit records exist to be asked.
        FrameworkRegistry.Get<BaseComponent>().m_DevMode = true;
        game.LogIn();
        game.Lua("require('Halvrin/Battle/Practice').Start(300, 3)");
        game.UntilOpen("BattleUI");
        // An open BattleUI is not enough: the lookups go through BattleModule.Instance and the
        // data of a fight under way, so wait until the scene is fighting.
        game.Until(() => BattleModule.Instance?.BattleScene is { IsFighting: true });

        var (mazeEvent, battleEvent) = (new MazeCommandEventArgs().Fill(new EnterMazeCommand()),
            new BattleCommandEventArgs().Fill(new BattleStartCommand()));
        // The global takes its name from the C# variable, and Calls spells that name out, so
        // renaming one means renaming the other.
        GameEntry.Lua.State.SetGlobal(nameof(mazeEvent), mazeEvent);
        GameEntry.Lua.State.SetGlobal(nameof(battleEvent), battleEvent);
        var missing = ScriptLookups.Missing(game, $"{Calls}\n{ScriptLookups.EventLookups(
            ["Halvrin.Tavrune.Client.Game.Battle", "Halvrin.Tavrune.Client.Game.Home"], "Halvrin.Tavrune.Client.Game.Battle.Adapters")}");
        // The globals still point at these events while the lookups run, so they are emptied only
        // afterwards, and before the assertion so that a failure does not skip it.
        mazeEvent.Clear();
        battleEvent.Clear();
        // Comparing the text itself, not just whether it is empty, puts the missing names into the
        // failure message.
        Assert.Equal("", missing);
    });
}
