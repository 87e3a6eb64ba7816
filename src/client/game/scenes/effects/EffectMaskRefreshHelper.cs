namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>Refreshes a mask when the object's place or children change, and when any effect that asks for it is shown.</summary>
public abstract class EffectMaskRefreshHelper : Component
{
    public abstract void RefreshMask();

    protected override void OnEnable() => GameEntry.Event.Subscribe<EffectShowEventArgs>(OnEffectShown);

    protected override void OnDisable() => GameEntry.Event.Unsubscribe<EffectShowEventArgs>(OnEffectShown);

    protected override void OnChildrenChanged() => RefreshMask();

    protected override void OnParentChanged() => RefreshMask();

    void OnEffectShown(EffectShowEventArgs e)
    {
        if (e.NotifyMask)
            RefreshMask();
    }
}

/// <summary>Has a rectangular mask collect the renderers below its target again.</summary>
public sealed class EffectRectMaskRefreshHelper : EffectMaskRefreshHelper
{
    public RectMask3D? mask;

    public override void RefreshMask() => mask?.SetDirtyTarget();
}
