namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Puts a soft mask's copy of the material on the renderer beside it, and puts the original back when disabled.</summary>
public class AlphaMaskable3D : Component, IAlphaMaskData
{
    protected Renderer? mRender;
    bool mDirty = true;
    bool mMaskInfoDirty;

    [Transient] public bool Replaced { get; private set; }
    [Transient] public Material? original { get; private set; }
    [Transient] public Material? replacement { get; private set; }
    [Transient] public virtual MaterialParameters MaskData { get; set; }
    [Transient] public IModelMaskInfo? MaskInfo { get; private set; }

    /// <summary>The material that the copy is made from.</summary>
    public virtual Material? RenderMaterial => GetRender()?.Material;

    public virtual Renderer? GetRender() => Get<Renderer>();

    public void Init()
    {
        if (!mDirty)
            return;
        mRender = GetRender();
        mDirty = false;
    }

    public virtual void ReplaceMaterial(Material material)
    {
        if (Replaced)
            return;
        Init();
        Swap(mRender?.Material, material);
    }

    public virtual void RevertMaterial()
    {
        if (mRender.IsAlive() && original is not null)
            mRender.Material = original;
    }

    public virtual void SetIMaskInfo(IModelMaskInfo info)
    {
        MaskInfo = info;
        if (Replaced)
            OnIMaskInfoChange();
        else
            mMaskInfoDirty = true;
    }

    public virtual void OnAlphaMaskDataChange(MaterialParameters parameters) => MaskData = parameters;

    public virtual void SetActive(bool isActive) => Enabled = isActive;

    public virtual void UpdateData() { }

    protected virtual void AssignMaterial(Material material) => mRender?.Material = material;

    /// <summary>Remembers the original of the renderer's first slot and puts the copy there.</summary>
    protected void Swap(Material? shared, Material? copy)
    {
        (original, replacement, Replaced) = (shared, copy, true);
        if (copy is not null)
            AssignMaterial(copy);
        if (mMaskInfoDirty)
        {
            OnIMaskInfoChange();
            mMaskInfoDirty = false;
        }
    }

    protected virtual void OnIMaskInfoChange() { }

    protected virtual void OnEnableEvent() { }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        _ = SceneObject.GetInAncestors<AlphaMaskRoot>();
        OnEnableEvent();
    }

    protected override void OnDisable()
    {
        Replaced = false;
        RevertMaterial();
    }

    protected override void OnDestroy() => (mRender, original, replacement) = (null, null, null);
}

/// <summary>
/// A particle emitter's renderer. Its main material and its trail material each get the copy made from their own, and
/// each gets its own back.
/// </summary>
public sealed class AlphaMaskItemParticleSystem : AlphaMaskable3D
{
    [Transient] public Material? originalTrail { get; private set; }
    [Transient] public Material? replacementTrail { get; private set; }

    /// <summary>The copy for the main slot, when the mask's copy is the trail's; set by the mask before it replaces.</summary>
    [Transient] public Material? MainReplacement { get; set; }

    [Transient]
    public Material? MainMaterial => (GetRender() as ParticleRenderer)?.Material;

    public override Renderer? GetRender() => Get<ParticleRenderer>();

    /// <summary>The trail's material when it has one, else the main material.</summary>
    public override Material? RenderMaterial =>
        GetRender() is ParticleRenderer particles ? particles.TrailMaterial ?? particles.Material : null;

    public override void ReplaceMaterial(Material material)
    {
        if (Replaced)
            return;
        Init();
        var particles = mRender as ParticleRenderer;
        originalTrail = particles?.TrailMaterial;
        replacementTrail = originalTrail is null ? null : material;
        var main = particles?.Material;
        // Without a trail the mask's copy is the main material's own; with one, the main slot keeps its look.
        var mainCopy = originalTrail is null ? material : MainReplacement ?? main;
        Swap(main, mainCopy);
        if (particles is not null && replacementTrail is not null)
            particles.TrailMaterial = replacementTrail;
    }

    public override void RevertMaterial()
    {
        base.RevertMaterial();
        if (mRender is ParticleRenderer particles && originalTrail is not null)
            particles.TrailMaterial = originalTrail;
    }

    protected override void AssignMaterial(Material material)
    {
        if (mRender is ParticleRenderer particles)
            particles.Material = material;
    }
}

/// <summary>A skeletal figure, which keeps its material and draws the copy through its renderer's override table.</summary>
public sealed class AlphaMaskItemSkeleton2d : AlphaMaskable3D
{
    protected override void AssignMaterial(Material material)
    {
        if (mRender is not SkeletalRenderer skeleton || original is null)
            return;
        skeleton.MaterialOverrides.Clear();
        skeleton.MaterialOverrides[original] = material;
    }

    public override void RevertMaterial()
    {
        if (replacement is null)
            return;
        base.RevertMaterial();
        if (mRender is not SkeletalRenderer skeleton)
            return;
        skeleton.MaterialOverrides.Clear();
        if (original is not null)
            skeleton.MaterialOverrides[replacement] = original;
    }
}
