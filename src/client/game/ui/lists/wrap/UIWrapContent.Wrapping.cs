namespace Halvrin.Tavrune.Client.Game.UI.Lists.Wrap;

public partial class UIWrapContent
{
    /// <summary>Moves the items that have passed a pitch beyond the view to the other end of the band.</summary>
    public virtual void WrapContent()
    {
        if (mScroll is null || mTrans is null || mPool is null)
            return;
        var content = mTrans.AnchoredPosition;
        var moved = mHorizontal ? content.X - mLastPos.X : mLastPos.Y - content.Y;
        if (moved == 0)
            return;

        var pitch = Pitch;
        var (bottomLeft, topRight) = (mCorners[0], mCorners[2]);
        deletedIndexes.Clear();
        deletedItems.Clear();
        for (var i = 0; i < mChildren.Count; i++)
        {
            var p = mChildren[i].AnchoredPosition + content;
            if (p.X <= bottomLeft.X - 2 * pitch.X || p.X >= topRight.X + pitch.X
                || p.Y <= bottomLeft.Y - pitch.Y || p.Y >= topRight.Y + 2 * pitch.Y)
            {
                deletedIndexes.Add(i);
                deletedItems.Add(mChildren[i]);
            }
        }

        var sign = MathF.Sign(moved);
        foreach (var old in deletedItems)
        {
            mChildren.Remove(old);
            var at = old.AnchoredPosition;
            at = mHorizontal
                ? at with { X = at.X - sign * pitch.X * (mColumnNum + 1) }
                : at with { Y = at.Y + sign * pitch.Y * (mRowNum + 1) };

            // The new item is taken before the old one goes back, so the first move makes one object more than the band.
            var item = Place(mPool.Obtain(), at);
            mChildren.Add(item);
            UpdateItem(item);
            mPool.Release(old.SceneObject);
        }
        mChildren.Sort(SortByPosition);
        mLastPos = content;
    }

    /// <summary>Gives an item its list index from its place in the band; no bound applies.</summary>
    protected virtual void UpdateItem(RectNode item)
    {
        if (onInitializeItem is null)
            return;
        var pitch = Pitch;
        var at = item.AnchoredPosition;
        var row = (int)MathF.Round(at.Y / pitch.Y, MidpointRounding.ToEven);
        var column = (int)MathF.Round(at.X / pitch.X, MidpointRounding.ToEven);

        // A horizontal list fills its columns top to bottom, so an index counts whole columns of its rows.
        var realIndex = mHorizontal ? column * Math.Max(mRowNum, 1) - row : column - row * mColumnNum;
        onInitializeItem(item.SceneObject, realIndex);
    }

    /// <summary>Reads the item size and sizes the content; the band is at least one item wide across the scroll axis.</summary>
    void CalculateContentSize()
    {
        var size = mItemTemplate.IsAlive() ? mItemTemplate.GetOrAdd<RectNode>().Size : Vector2.Zero;
        if (size.X <= 0 || size.Y <= 0)
            throw new InvalidOperationException("Item size cannot be zero.");
        itemSize = size;
        var (pitch, view) = (Pitch, ((RectNode)mMaskPanel!.Transform).Size);
        mViewSize = view;
        mRowNum = (int)MathF.Floor((view.Y + itemSpacing.Y) / pitch.Y);
        mColumnNum = (int)MathF.Floor((view.X + itemSpacing.X) / pitch.X);
        if (mHorizontal)
            mRowNum = Math.Max(mRowNum, 1);
        else
            mColumnNum = Math.Max(mColumnNum, 1);

        var n = mItemNum;
        var content = mHorizontal
            ? new Vector2(MathF.Max(Ceiling(n, mRowNum) * pitch.X - itemSpacing.X, 0), mRowNum * pitch.Y - itemSpacing.Y)
            : new Vector2(mColumnNum * pitch.X - itemSpacing.X, MathF.Max(Ceiling(n, mColumnNum) * pitch.Y - itemSpacing.Y, 0));
        mTrans!.SetSize(Axis.Horizontal, content.X);
        mTrans.SetSize(Axis.Vertical, content.Y);

        static int Ceiling(int count, int per) => (count + per - 1) / per;
    }

    /// <summary>Moves the new band by the whole rows or columns that the content is scrolled past its start.</summary>
    void RefreshItemPosAndData()
    {
        var content = mTrans!.AnchoredPosition;
        if (content == new Vector2(mInitContainerX, mInitContainerY))
            return;
        var pitch = Pitch;
        var y0 = content.X == mInitContainerX ? -MathF.Floor(content.Y / pitch.Y) * pitch.Y : 0;
        var x0 = content.Y == mInitContainerY ? MathF.Floor(-content.X / pitch.X) * pitch.X : 0;
        var k = 0;
        for (var row = mHorizontal ? 0 : -1; row < mRowNum; row++)
        {
            for (var column = mHorizontal ? -1 : 0; column < mColumnNum && k < mChildren.Count; column++)
            {
                var item = Place(mChildren[k++].SceneObject, new Vector2(x0 + pitch.X * column, y0 - pitch.Y * row));
                UpdateItem(item);
            }
        }
        mLastPos = content;
    }
}
