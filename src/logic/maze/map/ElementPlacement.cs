/*
 * Puts the avatar and the other elements on a map whose nodes are already linked. One pass over
 * the shuffled nodes gives each its saved elements, or its default ones and at most one rule's.
 * The limits count what earlier nodes received, so the visiting order affects the result.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Fills the nodes of a new map with elements, by its placement rules or as an earlier run left them.</summary>
sealed class ElementPlacement(MazeMapVO map, MazePlayerVO player)
{
    /// <summary>As the weight of a rule: it wins without a draw.</summary>
    const int AtOnce = -1;

    readonly List<(int Rule, int Area)> _applied = [];

    public void InitMapPathNodeElement()
    {
        // An empty saved map counts as none, so defaults and rules apply.
        var saved = player.record?.Element is { Count: > 0 } elements ? elements : null;
        foreach (var node in map.Maze.Random.shuffle(map.Nodes))
        {
            if (node.IsBorn)
                PlaceAvatar(node);
            foreach (var elementCID in saved is null ? node.Cfg.DefaultElement : saved.GetValueOrDefault(node.NodeID) ?? [])
                map.CreateElement(elementCID, node);
            if (saved is null)
                ApplyOneRule(node);
        }

        player.record?.Element = null;
    }

    void PlaceAvatar(MazePathNodeVO node)
    {
        map.PlaceAvatar(player, node);
        node.IsActive = node.IsComplete = true;
        foreach (var follower in node.FollowPathNodes.Where(next => next.Cfg.OpenType != MazeConstant.Node.OPEN_BY_SERVICE))
            follower.Open();
    }

    void ApplyOneRule(MazePathNodeVO node)
    {
        var candidates = node.Cfg.Controls.Select(CfgMazePathNodeControlTable.Instance.Require);
        if (FliterPathNodeControl(candidates.Where(rule => IsWithinLimits(rule, node.AreaIx))) is not { } chosen)
            return;
        _applied.Add((chosen.Id, node.AreaIx));
        if (chosen.EffectType != 0)
            node.SetEffect(chosen.EffectType);
        map.CreateElement(chosen.Element, node);
    }

    /// <summary>
    /// Areas count from 1: area 2 reads AreaMaxNum[1], and an array that is not empty needs an
    /// entry for each area.
    /// </summary>
    bool IsWithinLimits(CfgMazePathNodeControlData rule, int area) =>
        _applied.Count(use => use.Rule == rule.Id) < rule.MaxNum
        && (rule.AreaMaxNum.Length == 0 || _applied.Count(use => use == (rule.Id, area)) < rule.AreaMaxNum[area - 1])
        && HasRoom(rule.ElementTypeMaxNum, map.PresentElements)
        && HasRoom(rule.ElementTypeAreaMaxNum, map.PresentElements.Where(element => element.PathNode.AreaIx == area));

    /// <summary>
    /// Only an array of exactly two sets a limit: [3, 2] refuses the rule once two elements of type
    /// 3 are present.
    /// </summary>
    static bool HasRoom(int[] typeAndLimit, IEnumerable<MazeElementVO> placed) =>
        typeAndLimit is not [var type, var limit] || placed.Count(element => element.CfgData.ElementType == type) < limit;

    // The player's progress is looked at only after the shuffle, so it does not change the number of its draws.
    CfgMazePathNodeControlData? FliterPathNodeControl(IEnumerable<CfgMazePathNodeControlData> candidates)
    {
        var rules = map.Maze.Random.shuffle(candidates).FindAll(SuitsProgress);
        // The first such rule in shuffled order wins. An index outside the list, such as -1, gives
        // null, so the node gets no rule.
        return rules.Find(rule => rule.Weight == AtOnce)
            ?? rules.ElementAtOrDefault(map.Maze.Random.PickIndex(rules.Select(rule => rule.Weight)));
    }

    /// <summary>
    /// The event lists work in opposite ways: LockEvent must be fully unlocked, while UnLockEvent
    /// bars the rule once all of it is unlocked. With UnLockEvent 5 and 6, unlocking only 5 still
    /// leaves the rule available. AreUnlocked is true for an empty list, hence the length test.
    /// </summary>
    bool SuitsProgress(CfgMazePathNodeControlData rule) =>
        (rule.QuestId.Length == 0 || rule.QuestId.Any(IsUnderWay))
        && (rule.PlayerParam == 0 || player.GetPlayerParam(rule.PlayerParam) == rule.PlayerParamValue)
        && (rule.UnLockEvent.Length == 0 || !AreUnlocked(rule.UnLockEvent))
        && AreUnlocked(rule.LockEvent);

    bool IsUnderWay(int questCid) => player.MainQuestList.Exists(quest => quest.IsGoing && quest.CfgData.Id == questCid);

    bool AreUnlocked(int[] events) => !events.Except(player.UnlockedEvents).Any();
}
