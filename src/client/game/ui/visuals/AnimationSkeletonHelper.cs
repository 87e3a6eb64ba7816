/*
 * OnUpdate finds the player below, sets it to loop, and forwards the index and the tint when they
 * differ from those last sent. A change of children drops the cached player and renderer and
 * forces both values to be sent again.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Passes an animation index and a tint that an animation drives on to the skeletal animation below it.</summary>
public class AnimationSkeletonHelper : Component
{
    static readonly PropertyId ColorProperty = "_Color";

    public int skeletonAnimation;
    public Color tintColor = Color.White;
    public string[] skeletonAnimationList = [];

    int lastIndex;
    Color lastTint = Color.White;
    bool targetChanged;
    SkeletalPlayer? player;
    Renderer? renderer;

    protected override void OnChildrenChanged()
    {
        (player, renderer) = (null, null);
        targetChanged = true;
    }

    protected override void OnUpdate()
    {
        if (!player.IsAlive())
        {
            player = SceneObject.GetInDescendants<SkeletalPlayer>();
            player?.Loop = true;
        }
        // While the player is not valid, targetChanged stays set and changes wait to be sent.
        if (player is not { IsValid: true })
            return;
        if (skeletonAnimation != lastIndex || targetChanged)
        {
            lastIndex = skeletonAnimation;
            // The index must lie within skeletonAnimationList, or this throws.
            player.AnimationName = skeletonAnimationList[skeletonAnimation];
        }
        if (ImageMaterialViewer.Differ(tintColor, lastTint) || targetChanged)
        {
            lastTint = tintColor;
            renderer = renderer.IsAlive() ? renderer : player.Get<Renderer>();
            // The tint goes into the renderer's overrides, not into its material.
            renderer?.Overrides.SetColor(ColorProperty, tintColor);
        }
        targetChanged = false;
    }
}
