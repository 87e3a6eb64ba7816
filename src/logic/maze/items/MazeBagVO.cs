namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The items that a player carries. It never fills up.</summary>
public sealed class MazeBagVO(MazePlayerVO player) : BaseMazeVO(player.Maze)
{
    readonly MazePlayerVO _player = player;

    /// <summary>By object id.</summary>
    public SlotMap<int, MazeItemVO> Items { get; } = [];

    public MazeItemVO? GetItem(int id) => Items.GetValueOrDefault(id);

    public List<MazeItemVO> StacksOf(int cid) => Items.Values.FindAll(item => item.CID == cid);

    /// <summary>Tops the stacks up and then makes new ones. Returns those that changed.</summary>
    public List<MazeItemVO> AddItem(int cid, int num)
    {
        List<MazeItemVO> changed = [];
        foreach (var stack in StacksOf(cid).Where(stack => stack.CanAddNum != 0))
        {
            // An over-full stack is trimmed here, and its excess joins what is still to add.
            var added = Math.Min(stack.CanAddNum, num);
            stack.Num += added;
            num -= added;
            changed.Add(stack);
            if (num == 0)
                return changed;
        }

        foreach (var amount in MazeItemVOFactory.CreateRawItemList(cid, num))
        {
            var stack = MazeItemVOFactory.Create(_player, cid);
            stack.Num = amount.Num;
            Items.Add(stack.ID, stack);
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
        Items.Add(newItem.ID, newItem);
        return [newItem];
    }

    /// <summary>Takes a stack out and leaves it with a count of 0, which is how the client learns of it.</summary>
    public List<MazeItemVO> Remove(MazeItemVO item)
    {
        if (!Items.Remove(item.ID))
            throw new ArgumentException($"not find item:{item.ID}");
        item.Num = 0;
        return [item];
    }

    /// <summary>Takes from the smallest stacks first. Returns those that changed.</summary>
    /// <exception cref="InvalidOperationException">There are too few; nothing was taken.</exception>
    public List<MazeItemVO> Decrease(int cid, int num)
    {
        var stacks = StacksOf(cid);
        if (num - stacks.Sum(stack => stack.Num) is > 0 and var owed)
            throw new InvalidOperationException($"not enough num itemCid:{cid},itemNum:{owed}");

        stacks.SortExact((a, b) => a.Num.CompareTo(b.Num));
        List<MazeItemVO> changed = [];
        foreach (var stack in stacks)
        {
            var taken = Math.Min(stack.Num, num);
            stack.Num -= taken;
            num -= taken;
            changed.Add(stack);
            if (stack.Num == 0)
                Items.Remove(stack.ID);
            if (num == 0)
                break;
        }

        return changed;
    }
}
