namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>Gives children that arrive the render layer of its object, down to their last descendant.</summary>
public class LayerFollowParentComponent : Component
{
    protected override void OnChildrenChanged()
    {
        foreach (var child in Transform.Children)
            SetLayer(child);
    }

    void SetLayer(Transform node)
    {
        node.SceneObject.Layer = SceneObject.Layer;
        foreach (var child in node.Children)
            SetLayer(child);
    }
}
