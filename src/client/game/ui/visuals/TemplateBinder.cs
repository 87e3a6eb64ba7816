/*
 * TemplateBinder goes through its list once, on creation, and makes an active copy for each entry
 * that has both a template and a parent. An incomplete entry is logged with the name of the root
 * object, which tells where to look, and the rest still go ahead.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>A template and the parent under which a copy of it is made.</summary>
public sealed class BindingInfo
{
    public SceneObject? Template;
    public Transform? Parent;
}

/// <summary>Makes a copy of each template under its parent when it is created.</summary>
public class TemplateBinder : Component
{
    const string NoTemplate = "TemplateBinder Error: Template is null or has been destroyed. Component.sceneObject.name : ";
    const string NoParent = "TemplateBinder Error: Parent is null or has been destroyed. Component.sceneObject.name : ";

    public List<BindingInfo> BindingInfoList = [];

    protected override void OnCreate()
    {
        foreach (var binding in BindingInfoList)
        {
            if (binding.Template.IsGone())
                EngineLog.Error(NoTemplate + Transform.Root.SceneObject.Name);
            else if (binding.Parent.IsGone())
                EngineLog.Error(NoParent + Transform.Root.SceneObject.Name);
            else
                Bind(binding.Template, binding.Parent);
        }
    }

    static void Bind(SceneObject template, Transform parent)
    {
        var copy = template.Instantiate();
        copy.Active = true;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.Position = Vector3.Zero;
        // With keepWorldPose false, the scale and position set above count relative to the parent,
        // so the copy sits at its origin at unit scale.
        copy.Transform.SetParent(parent, keepWorldPose: false);
        // Each object has its own layer, so the parent's is passed down through the whole copy.
        SetLayer(copy.Transform, parent.SceneObject.Layer);
    }

    static void SetLayer(Transform node, int layer)
    {
        node.SceneObject.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
