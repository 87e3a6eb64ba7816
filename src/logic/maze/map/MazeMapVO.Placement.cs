/*
 * Visits the nodes in random order; each gets its listed elements and then at most one more
 * through a rule. A rule must be within its limits, then suit the player's progress, and is then
 * drawn by weight. The limits count the rules applied and elements placed so far, so earlier nodes
 * narrow the choice of later ones. Elements kept in the player's record replace both the listed
 * ones and the rules.
 */
namespace Halvrin.Tavrune.Logic.Maze;

// Fills the nodes of a new map with elements, by its placement rules or as an earlier run left them.
public sealed partial class MazeMapVO
{
    /// <summary>As the weight of a rule: it wins without a draw.</summary>
    const int AtOnce = -1;

    public void InitMapPathNodeElement(MazePlayerVO player)
    {
        List<(int Rule, int Area)> applied = [];
        // An empty record counts as none. With a filled one, a node that it does not mention gets
        // no default elements either.
        var saved = player.record?.Element is { Count: > 0 } elements ? elements : null;
        foreach (var node in Maze.Random.shuffle(Nodes))
        {
            if (node.IsBorn)
                PlaceBirth(player, node);
            foreach (var elementCID in saved is null ? node.Cfg.DefaultElement : saved.GetValueOrDefault(node.NodeID) ?? [])
                CreateElement(elementCID, node);
            if (saved is null)
                ApplyOneRule(player, node, applied);
        }

        player.record?.Element = null;
    }

    /// <returns>The rule that places an element, or null for none.</returns>
    public CfgMazePathNodeControlData? FliterPathNodeControl(
        IReadOnlyCollection<int> unlockEvents, IReadOnlyCollection<int> mainQuests, MazePlayerVO player,
        IEnumerable<CfgMazePathNodeControlData> candidates)
    {
        // The player's progress is looked at only after the shuffle, so it does not change the number of its draws.
        var rules = Maze.Random.shuffle(candidates).FindAll(SuitsProgress);
        // The first such rule in shuffled order wins. Otherwise an index that fits no rule gives
        // null, and nothing is placed.
        return rules.Find(rule => rule.Weight == AtOnce)
            ?? rules.ElementAtOrDefault(Maze.Random.PickIndex(rules.Select(rule => rule.Weight)));

        // One going quest of the rule is enough, but its LockEvent must all be unlocked. It drops
        // out once its UnLockEvent all are: with [5, 6] it still suits while only 5 is unlocked.
        bool SuitsProgress(CfgMazePathNodeControlData rule) =>
            (rule.QuestId.Length == 0 || rule.QuestId.Any(mainQuests.Contains))
            && (rule.PlayerParam == 0 || player.GetPlayerParam(rule.PlayerParam) == rule.PlayerParamValue)
            && (rule.UnLockEvent.Length == 0 || !AreUnlocked(rule.UnLockEvent))
            && AreUnlocked(rule.LockEvent);

        bool AreUnlocked(int[] events) => !events.Except(unlockEvents).Any();
    }

    void PlaceBirth(MazePlayerVO player, MazePathNodeVO node)
    {
        PlaceAvatar(player, node);
        node.IsActive = node.IsComplete = true;
        foreach (var follower in node.FollowPathNodes.Where(next => next.Cfg.OpenType != MazeConstant.Node.OPEN_BY_SERVICE))
            follower.Open();
    }

    void ApplyOneRule(MazePlayerVO player, MazePathNodeVO node, List<(int Rule, int Area)> applied)
    {
        var candidates = node.Cfg.Controls.Select(CfgMazePathNodeControlTable.Instance.Require)
            .Where(rule => IsWithinLimits(rule, node.AreaIx, applied));
        var mainQuests = player.MainQuestList.Where(quest => quest.IsGoing).Select(quest => quest.CfgData.Id).ToList();
        if (FliterPathNodeControl(player.UnlockedEvents, mainQuests, player, candidates) is not { } chosen)
            return;
        applied.Add((chosen.Id, node.AreaIx));
        if (chosen.EffectType != 0)
            node.SetEffect(chosen.EffectType);
        CreateElement(chosen.Element, node);
    }

    /// <summary>
    /// Areas count from 1: with AreaMaxNum [1, 2], area 2 reads the second entry and takes the rule
    /// at most twice.
    /// </summary>
    bool IsWithinLimits(CfgMazePathNodeControlData rule, int area, List<(int Rule, int Area)> applied) =>
        applied.Count(use => use.Rule == rule.Id) < rule.MaxNum
        && (rule.AreaMaxNum.Length == 0 || applied.Count(use => use == (rule.Id, area)) < rule.AreaMaxNum[area - 1])
        && HasRoom(rule.ElementTypeMaxNum, PresentElements)
        && HasRoom(rule.ElementTypeAreaMaxNum, PresentElements.Where(element => element.PathNode.AreaIx == area));

    /// <summary>
    /// Anything but two numbers means no limit. With [4, 2], a third element of type 4 is refused.
    /// </summary>
    static bool HasRoom(int[] typeAndLimit, IEnumerable<MazeElementVO> placed) =>
        typeAndLimit is not [var type, var limit] || placed.Count(element => element.CfgData.ElementType == type) < limit;
}
