namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>A part of a character's behaviour. All of them sit on its model, and find each other there.</summary>
public abstract class PuppetLogicBase : Component
{
    public Model modelCore => field = Kept(field);
    public ModelRenderer renderCombine => field = Kept(field);
    public PuppetLogicCommon logicCommon => field = Kept(field);
    public PuppetLogicHitArea logicHitArea => field = Kept(field);
    public PuppetLogicLookAt logicLookAt => field = Kept(field);
    public PuppetLogicMouth logicMouth => field = Kept(field);
    public PuppetLogicChangeSkin logicChangeSkin => field = Kept(field);
    public PuppetLogicConfigure logicConfigure => field = Kept(field);
    public AnimEventTrigger animEventTrigger => field ??= SceneObject.GetOrAdd<AnimEventTrigger>();

    // The frame generator's tree, from the model up.
    protected Transform Container => Transform.Parent!;
    protected Transform CameraNode => Container.Parent!;
    protected RectNode ImageNode => (RectNode)CameraNode.Parent!;

    T Kept<T>(T? component) where T : Component => component.OrNull() ?? Get<T>()!;
}
