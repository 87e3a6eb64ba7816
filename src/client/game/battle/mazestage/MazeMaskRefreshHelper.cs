using Halvrin.Tavrune.Client.Game.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.Battle.MazeStage;

/// <summary>Marks a child whose arrival should refresh the mask of its parent.</summary>
public sealed class NeedRefreshMaskMark : Component;

/// <summary>Has the maze view's mask gather its renderers again when what lies below it changes.</summary>
public sealed class MazeMaskRefreshHelper : EffectMaskRefreshHelper
{
    public Mask? mask;

    /// <summary>Waits for a marked child before it refreshes.</summary>
    public bool acordingToMark;

    public override void RefreshMask()
    {
        if (acordingToMark && !HasMarkedChild() || mask is null)
            return;
        mask.SetNodeDirty();
        mask.SetParamDirty();
    }

    bool HasMarkedChild()
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.Get<NeedRefreshMaskMark>() is not null)
                return true;
        return false;
    }
}
