namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The items that a player carries. It never fills up.</summary>
/// <remarks>
/// Each kind's stacks are also kept by their place in the bag, with those that have room apart, so that adding a stack costs
/// the same however many the bag holds already.
/// </remarks>
public sealed class MazeBagVO(MazePlayerVO player) : BaseMazeVO(player.Maze)
{
    readonly MazePlayerVO _player = player;
    readonly Dictionary<int, Kind> _kinds = [];

    /// <summary>By object id. To be read only: the bag's own methods change it.</summary>
    public SlotMap<int, MazeItemVO> Items { get; } = [];

    public MazeItemVO? GetItem(int id) => Items.GetValueOrDefault(id);

    /// <summary>In bag order.</summary>
    public List<MazeItemVO> StacksOf(int cid) => _kinds.TryGetValue(cid, out var kind) ? [.. kind.Stacks.Values] : [];

    /// <summary>The units of a kind over all its stacks.</summary>
    public int CountOf(int cid)
    {
        var count = 0;
        if (_kinds.TryGetValue(cid, out var kind))
        {
            foreach (var stack in kind.Stacks.Values)
                count += stack.Num;
        }
        return count;
    }

    /// <summary>Tops the stacks up and then makes new ones. Returns those that changed.</summary>
    public List<MazeItemVO> AddItem(int cid, int num)
    {
        List<MazeItemVO> changed = [];
        var roomy = _kinds.GetValueOrDefault(cid)?.Roomy;
        while (num > 0 && roomy is { Count: > 0 })
        {
            var stack = Items.ValueAtSlot(roomy.Min);
            // An over-full stack is trimmed here, and its excess joins what is still to add.
            var added = Math.Min(stack.CanAddNum, num);
            stack.Num += added;
            num -= added;
            changed.Add(stack);
        }

        if (num == 0)
            return changed;
        foreach (var amount in MazeItemVOFactory.CreateRawItemList(_player, cid, num))
        {
            var stack = MazeItemVOFactory.Create(_player, cid);
            stack.Num = amount.Num;
            Put(stack);
            if (stack.IsUnique)
                stack.OnGet(_player);
            changed.Add(stack);
        }

        return changed;
    }

    public List<MazeItemVO> AddItem(MazeItemVO newItem)
    {
        if (Items.ContainsKey(newItem.ID))
            _player.Logger.Error("item already exits id={0}", newItem.ID);
        if (!newItem.IsUnique)
            throw new ArgumentException("not a Unique item");
        Put(newItem);
        return [newItem];
    }

    /// <summary>Registers an item as it is, under its own id.</summary>
    public void Put(MazeItemVO item)
    {
        Items.Add(item.ID, item);
        var slot = Items.SlotOf(item.ID);
        if (!_kinds.TryGetValue(item.CID, out var kind))
            _kinds[item.CID] = kind = new();
        kind.Stacks.Add(slot, item);
        item.Holder = this;
        OnNumChanged(item);
    }

    /// <summary>Takes a stack out and leaves it with a count of 0, which is how the client learns of it.</summary>
    public List<MazeItemVO> Remove(MazeItemVO item)
    {
        if (!Items.ContainsKey(item.ID))
            throw new ArgumentException($"not find item:{item.ID}");
        TakeOut(item);
        item.Num = 0;
        return [item];
    }

    /// <summary>Takes from the smallest stacks first. Returns those that changed.</summary>
    /// <exception cref="InvalidOperationException">There are too few; nothing was taken.</exception>
    public List<MazeItemVO> Decrease(int cid, int num)
    {
        if (num - CountOf(cid) is > 0 and var owed)
            throw new InvalidOperationException($"not enough num itemCid:{cid},itemNum:{owed}");

        var stacks = StacksOf(cid);
        stacks.SortExact((a, b) => a.Num.CompareTo(b.Num));
        List<MazeItemVO> changed = [];
        foreach (var stack in stacks)
        {
            var taken = Math.Min(stack.Num, num);
            stack.Num -= taken;
            num -= taken;
            changed.Add(stack);
            if (stack.Num == 0)
                TakeOut(stack);
            if (num == 0)
                break;
        }

        return changed;
    }

    /// <summary>Whatever changed a stack's count, the bag learns whether it has room now.</summary>
    internal void OnNumChanged(MazeItemVO stack)
    {
        var slot = Items.SlotOf(stack.ID);
        var roomy = _kinds[stack.CID].Roomy;
        if (stack.CanAddNum != 0)
            roomy.Add(slot);
        else
            roomy.Remove(slot);
    }

    void TakeOut(MazeItemVO item)
    {
        var slot = Items.SlotOf(item.ID);
        Items.Remove(item.ID);
        item.Holder = null;
        var kind = _kinds[item.CID];
        kind.Stacks.Remove(slot);
        kind.Roomy.Remove(slot);
        if (kind.Stacks.Count == 0)
            _kinds.Remove(item.CID);
    }

    /// <summary>The stacks of one item, by their slots in <see cref="Items"/>.</summary>
    sealed class Kind
    {
        public SortedDictionary<int, MazeItemVO> Stacks { get; } = [];

        /// <summary>The slots of the stacks that are not exactly full.</summary>
        public SortedSet<int> Roomy { get; } = [];
    }
}
