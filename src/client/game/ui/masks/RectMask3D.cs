using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Beside a <see cref="RectClip"/>: makes that cut the renderers below a target too.</summary>
public sealed class RectMask3D : Component
{
    public Transform? mTarget;

    bool mDirtyTarget = true;
    bool mTargetValid;
    readonly List<RectMask3DItem> mItemList = [];
    Canvas? m_Canvas;

    public IReadOnlyList<RectMask3DItem> Items => mItemList;

    /// <summary>The outermost canvas above, in whose space the clip is given.</summary>
    public Canvas? Canvas => m_Canvas ??= SceneObject.GetAllInAncestors<Canvas>().LastOrDefault();

    public Matrix4x4 World2Canvas => Canvas?.Transform.WorldToLocal ?? Matrix4x4.Identity;

    /// <summary>The next update collects the renderers again.</summary>
    public void SetDirtyTarget() => mDirtyTarget = true;

    protected override void OnUpdate()
    {
        mTargetValid = mTarget.IsAlive();
        if (mDirtyTarget && mTargetValid)
            UpdateTarget();
        mDirtyTarget = false;
    }

    void UpdateTarget()
    {
        mItemList.Clear();
        foreach (var renderer in mTarget!.SceneObject.GetAllInDescendants<Renderer>(includeInactive: true))
            mItemList.Add(renderer.Get<ParticleEmitter>() is null
                ? renderer.SceneObject.GetOrAdd<RectMask3DItem>()
                : renderer.SceneObject.GetOrAdd<RectMask3DItemParticleSystem>());
    }
}

/// <summary>Hands a clip rectangle to renderers.</summary>
public static class RectMask3dUtilExt
{
    public static readonly PropertyId mClipId = "_ClipRect";
    public static readonly PropertyId _World2Canvas = "_World2Canvas";
    public const string mClipKey = Keywords.RectClip;

    public static PropertyBlock PropertyBlock { get; } = new();

    public static void SetRectClipActive(Material? material, bool active) => material?.SetKeyword(mClipKey, active);

    /// <summary>The rectangle in canvas space, and the matrix that leads from the world there.</summary>
    public static void SetRectClipRect(Renderer renderer, Rect rect, Matrix4x4 matrix)
    {
        PropertyBlock.CopyFrom(renderer.Overrides);
        PropertyBlock.SetVector(mClipId, new(rect.Left, rect.Bottom, rect.Right, rect.Top));
        PropertyBlock.SetMatrix(_World2Canvas, matrix);
        renderer.Overrides.CopyFrom(PropertyBlock);
    }
}
