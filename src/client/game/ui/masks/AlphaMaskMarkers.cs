namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Keeps the renderer on its own object out of soft masks.</summary>
public interface IAlphaMaskInItemExclude : IItemExclude;

/// <summary>Keeps every renderer on its object and below out of soft masks.</summary>
public interface IAlphaMaskInItemExcludeRoot : IItemExclude;

public sealed class AlphaMaskInItemExclude : Component, IAlphaMaskInItemExclude
{
    public bool mIsExclude = true;

    public bool isExclude => mIsExclude;
}

public sealed class AlphaMaskInItemExcludeRoot : Component, IAlphaMaskInItemExcludeRoot
{
    public bool mIsExclude = true;

    public bool isExclude => mIsExclude;
}

public static class IAlphaMaskItemExcludeExt
{
    public static bool IsAlphaMaskItemExclude(this Component component) =>
        component.IsItemExclude<IAlphaMaskInItemExcludeRoot, IAlphaMaskInItemExclude>();
}

/// <summary>Marks the root of a soft mask.</summary>
public sealed class AlphaMaskRoot : Component;

public static class AlphaMaskRootExt
{
    public static bool IsInAlphaMask(this Component component) =>
        component.SceneObject.GetInAncestors<AlphaMaskRoot>(includeInactive: true) is not null;
}

/// <summary>Gathers its mask's renderers again whenever the children of its object change.</summary>
public sealed class MaskEffectRefreshHelper : Component
{
    public Mask? mask;

    protected override void OnChildrenChanged() => mask.OrNull()?.SetNodeDirty();
}

/// <summary>Masks the renderers below a soft mask by the silhouette of another object, which an outline controller draws.</summary>
public sealed class DynamicMaskController : Component
{
    public Mask? mMask;
    public MaskControllerBase? mMaskCtrl;
    public Transform? mMaskTarget;

    public void SetMaskTarget(Transform? target)
    {
        mMaskTarget = target;
        mMask?.SetMaskRectTarget(target);
        mMaskCtrl?.SetTarget(target?.SceneObject);
    }

    protected override void OnCreate()
    {
        if (mMaskTarget.IsAlive())
            SetMaskTarget(mMaskTarget);
    }

    protected override void OnLateUpdate()
    {
        if (mMask.IsGone() || mMaskCtrl?.MaskInfo is not { } info)
            return;
        var bounds = info.Bounds;
        var st = info.Tile.ToTextureST(bounds.Size);
        mMask.MainTex = info.Texture?.RenderTexture;
        mMask.mMaskRect = bounds.ToRect();
        mMask.mMaskWeight = Color.FromVector(info.Tile.ColorWeight);
        mMask.MainTexOffset = new(st.Z, st.W);
        mMask.MainTexTiling = new(st.X, st.Y);
    }
}
