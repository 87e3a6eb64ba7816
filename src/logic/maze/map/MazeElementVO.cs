using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Anything that stands on a node. What it does is up to the services of its row.</summary>
public class MazeElementVO : BaseMazeVO
{
    // How a row picks among its variants.
    const int WithRepeats = 1;
    const int WithoutRepeats = 2;

    ElementService[] _arrElementServicesQueue = [];
    MoveCountTrigger? _moveCountTrigger;

    public MazeElementVO(Maze maze, int elementCID, MazePathNodeVO pathNode) : base(maze)
    {
        BornNode = PathNode = pathNode;
        Replace(elementCID);
    }

    public CfgElementAllData CfgData { get; private set; }
    public int CID => CfgData.Id;

    /// <summary>Counters that its services change and its conditions test.</summary>
    public int[] ExecutionCounts { get; private set; } = [];
    public bool IsRemoved { get; set; }

    /// <summary>The shops that it has opened, by row.</summary>
    public SlotMap<int, MazeShopVO> Shops { get; } = [];
    public MazePathNodeVO BornNode { get; }
    public MazePathNodeVO PathNode { get; set; }

    /// <summary>Where it stood before its last patrol step.</summary>
    public MazePathNodeVO? PrePathNode { get; set; }

    /// <summary>Turns it into another row, or into one of that row's variants, where it stands.</summary>
    [MemberNotNull(nameof(CfgData))]
    public void Replace(int elementCID)
    {
        CfgData = CfgElementAllTable.Instance.Require(RandomElement(elementCID));
        StartAfresh();
    }

    public void Reset()
    {
        (PathNode, PrePathNode) = (BornNode, null);
        StartAfresh();
    }

    /// <summary>Offers an event to every service whose trigger is of that class.</summary>
    public void TriggerService(MazePlayerVO player, Type triggerType, params string?[] param)
    {
        if (player.NotTriggerElementType.Contains(CfgData.ElementType))
            return;
        var isAddressed = false;
        foreach (var service in _arrElementServicesQueue)
            isAddressed |= service.Trigger(player, triggerType, param);
        // Having such a service is enough: it need not have run.
        if (!isAddressed)
            return;

        player.TriggerBuff(BuffTriggerType.OccurElement, CfgData.ElementType);
        UnlockCollection(player);
        if (_moveCountTrigger is not null && triggerType == typeof(MoveCountTrigger))
            SendUpdate(player);
    }

    public void Remove(MazePlayerVO player)
    {
        IsRemoved = true;
        SendUpdate(player);
    }

    public void SendUpdate(MazePlayerVO player) => player.Send(new UpdateElementCommand(ToPOD()));

    public virtual MazeElementPOD ToPOD() => new()
    {
        ID = ID,
        CID = CID,
        IsRemoved = IsRemoved,
        ExecutionCounts = [.. ExecutionCounts],
        NodeId = PathNode.NodeID,
        MoveTriggerCount = _moveCountTrigger?.Count ?? 0,
        PrePathNodeId = PrePathNode?.NodeID ?? 0,
    };

    void StartAfresh()
    {
        Shops.Clear();
        ExecutionCounts = [.. CfgData.ExecutionCount];
        InitService();
    }

    // A new array: a walk over the old one may be what caused this, and it goes on.
    void InitService()
    {
        _arrElementServicesQueue = [.. CfgData.ServiceIDList.Where(id => id > 0).Select(id => new ElementService(id, this))];
        _moveCountTrigger = _arrElementServicesQueue
            .Select(service => service.GetTrigger())
            .OfType<MoveCountTrigger>()
            .FirstOrDefault();
    }

    int RandomElement(int elementCID)
    {
        using var level = Maze.Nesting.Enter();
        if (CfgElementAllTable.Instance.GetDataByID(elementCID) is not { } row)
        {
            Maze.GetLogger().Error("not find element id : {0}", elementCID);
            return elementCID;
        }

        var variant = row switch
        {
            { RandomElementID: [] } => -1,
            { RandomType: WithRepeats } => Maze.Random.PickIndex(row.RandomElementWeight),
            { RandomType: WithoutRepeats } => PickUndrawnVariant(row),
            _ => -1,
        };
        return variant < 0 ? elementCID : RandomElement(row.RandomElementID[variant]);
    }

    int PickUndrawnVariant(CfgElementAllData row)
    {
        var drawn = Maze.MazeData.ElementRandomIndexRecords.GetOrAdd(row.Id);
        var weightsLeft = row.RandomElementWeight.Select((weight, i) => drawn.Contains(i) ? 0 : weight);
        if (!weightsLeft.Any(weight => weight > 0))
            drawn.Clear();
        var variant = Maze.Random.PickIndex(weightsLeft);
        if (variant >= 0)
            drawn.Add(variant);
        return variant;
    }

    void UnlockCollection(MazePlayerVO player)
    {
        foreach (var entry in CfgData.ElementCollection)
        {
            if (player.AlienEvents.Contains(entry))
                continue;
            player.AlienEvents.Add(entry);
            player.Send(new NotifyMazeAlienEventUnlockCommand(entry, CID));
            Maze.Save();
        }
    }
}
