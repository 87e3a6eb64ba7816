/*
 * Carries out buff effects that act at the moment their buff fires. OnBuffTriggerEffect looks the
 * effect type up in a static table and runs the entry on this player with the parameters of the
 * effect. Effects on a gathering, fight, QTE or clock are built by helpers that find the current
 * activity at each firing and log an error when there is none. The others work on the player
 * directly, through services, drops, items, battle buff lists or score.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Maze;

// The effects that act each time their buff fires.
public sealed partial class MazePlayerVO
{
    /// <summary>
    /// The player is an argument because the table is static and shared by all players, so an entry
    /// must not hold on to one.
    /// </summary>
    delegate void TriggeredEffect(MazePlayerVO player, string[] parameters, Buff buff);

    /// <summary>
    /// The helper calls run once, when the table is built, and the functions they return run at
    /// each firing. What a parameter position means depends on the entry.
    /// </summary>
    static readonly Dictionary<int, TriggeredEffect> TriggeredEffects = new()
    {
        [BUFF_EFFECT_TYPE_SERVICE] = (player, p, _) => player.RunServices(p.ToInts()),
        [BUFF_EFFECT_TYPE_DROP] = (player, p, _) => player.RollDrops(p.ToInts()),
        [BUFF_EFFECT_TYPE_MAZE_REVIVE] = (player, _, _) => MazePlayerModule.Instance.Revive(player),
        [BUFF_EFFECT_TYPE_ADD_ITEM] = (player, p, _) => player.GainItems(p.ToInts()),
        [BUFF_EFFECT_TYPE_CONVERT_ITEM] = (player, p, _) => player.ConvertItem(p.IntAt(0), p.IntAt(1), p.FixedAt(2)),
        [BUFF_EFFECT_TYPE_ADD_ABYSS_SCORE] = (player, p, _) => player.AddAbyssScore(p.IntAt(0)),

        [BUFF_EFFECT_TYPE_GATHER_NUM_CHANGE] = OnGathering(MazeGatherVO.CountColumn),
        [BUFF_EFFECT_TYPE_GATHER_PROBABILITY_CHANGE] = OnGathering(MazeGatherVO.ChanceColumn),
        [BUFF_EFFECT_TYPE_GATHER_CRIT_CHANGE] = OnGathering(MazeGatherVO.DoubleChanceColumn),

        [BUFF_EFFECT_TYPE_ADD_SELF_TROOP_BATTLE_BUFF] = (player, p, _) => player.SelfTroopBattleBuff.AddRange(p.ToInts()),
        [BUFF_EFFECT_TYPE_ADD_ENEMY_TROOP_BATTLE_BUFF] = (player, p, _) => player.EnemyTroopBattleBuff.AddRange(p.ToInts()),
        [BUFF_EFFECT_TYPE_ADD_DOLL_BATTLE_BUFF] = OnFight((fight, team, buffs) => fight.BuffDolls(team, buffs)),
        [BUFF_EFFECT_TYPE_ADD_MONSTER_BATTLE_BUFF] = OnFight((fight, _, buffs) => fight.BuffMonsters(buffs)),
        [BUFF_EFFECT_TYPE_ADD_RANDOM_DOLL_BATTLE_BUFF] = OnFight((fight, team, buffs) => fight.BuffRandomDoll(team, buffs)),
        [BUFF_EFFECT_TYPE_ADD_RANDOM_MONSTER_BATTLE_BUFF] = OnFight((fight, _, buffs) => fight.BuffRandomMonster(buffs)),

        [BUFF_EFFECT_TYPE_CHANGE_QTE_BUTTON_COUNT] = OnQTE((game, p) => game.ButtonCount += p.IntAt(0)),
        [BUFF_EFFECT_TYPE_CHANGE_QTE_RETRY_COUNT] = OnQTE((game, p) => game.RetryCount += p.IntAt(0)),
        [BUFF_EFFECT_TYPE_CHANGE_QTE_TIME] =
            OnQTE((game, p) => (game.ChangeTimeType, game.ChangeTimeValue) = (p.IntAt(0), p.IntAt(1))),

        [BUFF_EFFECT_TYPE_CHANGE_CLOCK_RETRY_COUNT] = OnClock((clock, p) => clock.RetryCount += p.IntAt(0)),
        [BUFF_EFFECT_TYPE_CHANGE_CLOCK_SPEED] = OnClock((clock, p) => clock.SpeedChange += p.FixedAt(0)),
        [BUFF_EFFECT_TYPE_DELETE_CLOCK_ITEM] = OnClock((clock, p) => clock.RemoveItems(p.IntAt(0), count: p.IntAt(1))),
        [BUFF_EFFECT_TYPE_CHANGE_CLOCK_ITEM_AREA] = OnClock((clock, p) => clock.WidenItems(p.IntAt(0), percentage: p.IntAt(1))),
    };

    // Buffs for the two sides of the next fight, which uses them up.
    public List<int> SelfTroopBattleBuff { get; } = [];
    public List<int> EnemyTroopBattleBuff { get; } = [];

    /// <summary>
    /// Effect types without an entry are passed over silently. The trigger and its arguments are
    /// not handed on, so an effect acts the same whichever event fired its buff.
    /// </summary>
    public override void OnBuffTriggerEffect(
        Buff buff, BuffEffect buffEffect, BuffTriggerType triggerType, object[] triggerArgs) =>
        TriggeredEffects.GetValueOrDefault(buffEffect.EffectType)?.Invoke(this, buffEffect.EffectParams, buff);

    /// <summary>Parameters: gather type, highest level, reward row from 1, percentage.</summary>
    static TriggeredEffect OnGathering(int column) =>
        Needing(player => player.CurrGather, "CurrGather is not exist", (gather, p) =>
        {
            // With 2, 3, 1 and 50, a gathering of type 2 is scaled in row 0 at level 3 but left
            // alone at level 4. A mismatch is normal and is not logged, unlike having no gathering
            // at all.
            if (p.IntAt(0) == gather.Cfg.Type && p.IntAt(1) >= gather.Cfg.Level)
                gather.ScaleReward(p.IntAt(2) - 1, column, p.FixedAt(3));
        });

    /// <summary>
    /// The change lands on the game in progress, so added retries also raise the play limit that
    /// the QTE order is checked against.
    /// </summary>
    static TriggeredEffect OnQTE(Action<MazeQTEVO, string[]> act) => Needing(player => player.QTE, "QTE is not exist", act);

    static TriggeredEffect OnClock(Action<MazeClockVO, string[]> act) =>
        Needing(player => player.Clock, "Clock is not exist", act);

    /// <summary>Parameters: battle buffs.</summary>
    static TriggeredEffect OnFight(Action<MazeFightInfoVO, List<MazeDollVO>, int[]> act) => (player, p, buff) =>
    {
        // All the parameters are battle buff ids, passed on as one array. Written out instead of
        // using Needing because its error names the buff.
        if (player.CurrFightInfo is { } fight)
            act(fight, player.DollVOs, p.ToInts());
        else
            player.Logger.Error("CurrFightInfo is not exist, buffId = {0}", buff.BuffCfg.Id);
    };

    /// <summary>
    /// Turns an action on an activity into a table entry. The activity is looked up at each firing,
    /// since it starts and ends while the entry lives on. Without one, the complaint is logged and
    /// the effect does nothing.
    /// </summary>
    static TriggeredEffect Needing<T>(Func<MazePlayerVO, T?> activityOf, string complaint, Action<T, string[]> act)
        where T : class => (player, p, _) =>
    {
        if (activityOf(player) is { } activity)
            act(activity, p);
        else
            player.Logger.Error(complaint);
    };

    /// <summary>
    /// Each id is rolled on its own and its items are added before the next roll, so an id listed
    /// twice rolls twice.
    /// </summary>
    void RollDrops(int[] dropIDs)
    {
        foreach (var dropID in dropIDs)
            MazeBagModule.Instance.AddItems(this, MazeDropModule.Instance.GetDrop(this, dropID));
    }

    /// <summary>
    /// The list is flat, an item id followed by its count: 5, 2, 7, 1 adds 2 of item 5 and 1 of
    /// item 7.
    /// </summary>
    void GainItems(int[] pairs)
    {
        foreach (var (cid, count) in pairs.Pairs())
            MazeBagModule.Instance.AddItems(this, cid, count);
    }

    /// <summary>
    /// Takes all of the source item and gives the percentage of that amount as the target: 10 held
    /// at 50 percent become 5. With none held nothing happens, but a share that rounds to 0 still
    /// costs the whole source.
    /// </summary>
    void ConvertItem(int sourceCid, int targetCid, FixedPoint percentage)
    {
        var held = MazeBagModule.Instance.GetItemNum(this, sourceCid);
        var converted = (held * percentage.Percent()).Rounded();
        if (held > 0)
            MazeBagModule.Instance.RemoveItems(this, sourceCid, held);
        if (converted > 0)
            MazeBagModule.Instance.AddItems(this, targetCid, converted);
    }

    void AddAbyssScore(int score)
    {
        // Changed before the calculation runs, so that the new score can count in it.
        runeExploreScore += score;
        CalcExploreScore(MazeConstant.MazeType.TYPE_CHAPTER_ABYSS);
    }
}
