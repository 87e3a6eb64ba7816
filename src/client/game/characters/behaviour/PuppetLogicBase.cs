/*
 * Gives the parts of a character's behaviour access to one another and to the nodes above the
 * model. The properties look a component up on the model at first use and keep it. Container,
 * CameraNode and ImageNode climb one parent at a time, so they need the model to hang three levels
 * deep in that tree.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>A part of a character's behaviour. All of them sit on its model, and find each other there.</summary>
public abstract class PuppetLogicBase : Component
{
    Model? _modelCore;
    ModelRenderer? _renderCombine;
    PuppetLogicCommon? _logicCommon;
    PuppetLogicHitArea? _logicHitArea;
    PuppetLogicLookAt? _logicLookAt;
    PuppetLogicMouth? _logicMouth;
    PuppetLogicChangeSkin? _logicChangeSkin;
    PuppetLogicConfigure? _logicConfigure;
    AnimEventTrigger? _animEventTrigger;

    public Model modelCore => _modelCore = Kept(_modelCore);
    public ModelRenderer renderCombine => _renderCombine = Kept(_renderCombine);
    public PuppetLogicCommon logicCommon => _logicCommon = Kept(_logicCommon);
    public PuppetLogicHitArea logicHitArea => _logicHitArea = Kept(_logicHitArea);
    public PuppetLogicLookAt logicLookAt => _logicLookAt = Kept(_logicLookAt);
    public PuppetLogicMouth logicMouth => _logicMouth = Kept(_logicMouth);
    public PuppetLogicChangeSkin logicChangeSkin => _logicChangeSkin = Kept(_logicChangeSkin);
    public PuppetLogicConfigure logicConfigure => _logicConfigure = Kept(_logicConfigure);
    /// <summary>
    /// Added to the model when absent, so merely reading this can create the component.
    /// </summary>
    public AnimEventTrigger animEventTrigger => _animEventTrigger ??= SceneObject.GetOrAdd<AnimEventTrigger>();

    // The frame generator's tree, from the model up.
    protected Transform Container => Transform.Parent!;
    protected Transform CameraNode => Container.Parent!;
    protected RectNode ImageNode => (RectNode)CameraNode.Parent!;

    /// <summary>
    /// Searches again when OrNull gives null for the kept one; a missing component comes back as
    /// null despite the return type.
    /// </summary>
    T Kept<T>(T? component) where T : Component => component.OrNull() ?? Get<T>()!;
}
