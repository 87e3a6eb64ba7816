using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Wrap;

/// <summary>Fills an item of the band for its list index, which may lie before the first or past the last item.</summary>
public delegate void OnInitializeItem(SceneObject go, int realIndex);

/// <summary>
/// Shows a list or grid of any length in a scroll view with a fixed band of items: an item that scrolls a pitch beyond the view
/// moves to the other end of the band and is filled again for its new index.
/// </summary>
public partial class UIWrapContent : UIComponent
{
    static readonly Vector2 TopLeft = new(0, 1);

    public Vector2 itemSpacing;

    [Transient]
    public Vector2 itemSize;

    protected int mRowNum;
    protected int mColumnNum;
    public OnInitializeItem? onInitializeItem { get; set; }
    protected RectNode? mTrans;
    protected SceneObject? mMaskPanel;
    protected ScrollView? mScroll;
    protected bool mHorizontal;
    protected readonly List<RectNode> mChildren = [];
    protected SceneObject? mItemTemplate;
    protected UIWrapContentItemPool? mPool;
    protected readonly Vector3[] mCorners = new Vector3[4];
    readonly List<int> deletedIndexes = [];
    readonly List<RectNode> deletedItems = [];
    protected Vector2 mLastPos;
    protected int mItemNum;
    protected float mInitContainerX, mInitContainerY;

    // The size of the view that the band was made for.
    Vector2 mViewSize;

    /// <summary>The item objects in the band now.</summary>
    public IReadOnlyList<RectNode> items => mChildren;

    /// <summary>Every item object made so far that is still alive.</summary>
    public int itemObjectCount => mChildren.Count + (mPool?.Count ?? 0);

    public void Initialize(SceneObject template, OnInitializeItem? updateItem, int itemNum)
    {
        mPool ??= new UIWrapContentItemPool(CreateItem);
        (mItemTemplate, mItemNum, onInitializeItem) = (template, itemNum, updateItem);
        SortBasedOnScrollMovement();
        WrapContent();
        if (mScroll is not null && mScroll.Changed.Calls.Count == 0)
        {
            mScroll.Changed.RemoveListener(OnMove);
            mScroll.Changed.AddListener(OnMove);
        }
    }

    /// <summary>Takes a new list length and builds the band again where the list is scrolled to.</summary>
    public void UpdateView(int itemNum)
    {
        mItemNum = itemNum;
        if (mScroll is null)
            return;
        CalculateContentSize();
        mScroll.StopMovement();
        CreateInstancesByGridData();
        mChildren.Sort(SortByPosition);
        RefreshItemPosAndData();
    }

    /// <summary>Brings the content back to its start and builds the band from there.</summary>
    public virtual void SortBasedOnScrollMovement()
    {
        if (!CacheScrollView())
            return;
        mScroll!.StopMovement();
        mTrans!.AnchoredPosition = new Vector2(mTrans.AnchoredPosition.X, 0);
        var corners = ((RectNode)mMaskPanel!.Transform).WorldCorners();
        for (var i = 0; i < 4; i++)
            mCorners[i] = mTrans.PointToLocal(corners[i]);
        CalculateContentSize();
        CreateInstancesByGridData();
        mChildren.Sort(SortByPosition);
    }

    /// <summary>Releases the band and makes it anew; the live items after that.</summary>
    public List<RectNode> CreateInstancesByGridData()
    {
        if (mHorizontal)
            mColumnNum += 1;
        else
            mRowNum += 1;
        mPool!.Size = mHorizontal ? mRowNum * (mColumnNum + 1) : (mRowNum + 1) * mColumnNum;
        foreach (var item in mChildren)
            mPool.Release(item.SceneObject);
        mChildren.Clear();

        var pitch = Pitch;
        for (var row = mHorizontal ? 0 : -1; row < mRowNum; row++)
        {
            for (var column = mHorizontal ? -1 : 0; column < mColumnNum; column++)
            {
                var item = Place(mPool.Obtain(), new Vector2(pitch.X * column, -pitch.Y * row));
                mChildren.Add(item);
                UpdateItem(item);
            }
        }
        return mChildren;
    }

    /// <summary>The one with the greater y first; on one row, the one further left.</summary>
    public static int SortByPosition(RectNode a, RectNode b)
    {
        var (first, second) = (a.LocalPosition, b.LocalPosition);
        return first.Y != second.Y ? second.Y.CompareTo(first.Y) : first.X.CompareTo(second.X);
    }

    protected virtual void OnMove(Vector2 value) => WrapContent();

    /// <summary>A view that grows or shrinks, in a form laid out again or a window resized, gets a band of its new size.</summary>
    protected override void OnUpdate()
    {
        if (mScroll is not null && mMaskPanel.IsAlive() && ((RectNode)mMaskPanel.Transform).Size != mViewSize)
            UpdateView(mItemNum);
    }

    protected override void OnDestroy()
    {
        if (mScroll.IsAlive())
            mScroll.Changed.RemoveListener(OnMove);
    }

    SceneObject CreateItem()
    {
        var item = mItemTemplate!.Instantiate();
        item.Active = true;
        var rect = item.GetOrAdd<RectNode>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (TopLeft, TopLeft, TopLeft);
        return item;
    }

    RectNode Place(SceneObject item, Vector2 position)
    {
        item.Transform.SetParent(mTrans, keepWorldPose: false);
        var rect = (RectNode)item.Transform;
        rect.AnchoredPosition3D = position.WithZ();
        return rect;
    }

    Vector2 Pitch => itemSize + itemSpacing;

    bool CacheScrollView()
    {
        mTrans = RectNode;
        mMaskPanel = FindUp(node => node.Get<RectClip>() is not null || node.Get<StencilMask>() is not null);
        mScroll = FindUp(node => node.Get<ScrollView>() is not null)?.Get<ScrollView>();
        (mLastPos, mInitContainerX, mInitContainerY) = (mTrans.AnchoredPosition, mTrans.AnchoredPosition.X, mTrans.AnchoredPosition.Y);
        if (mScroll is null)
            return false;
        if (mMaskPanel is null)
            throw new InvalidOperationException($"The wrap content '{Name}' has no mask at or above it.");
        mHorizontal = !mScroll.Vertical;
        if (Get<LayoutGroup>() is { } layout)
            layout.Enabled = false;
        return true;
    }

    SceneObject? FindUp(Func<SceneObject, bool> carries)
    {
        for (var node = Transform; node is not null; node = node.Parent)
            if (carries(node.SceneObject))
                return node.SceneObject;
        return null;
    }
}
