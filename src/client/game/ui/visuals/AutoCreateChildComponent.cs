/*
 * CreateChildren first destroys all children of the node, including any not made here, so repeated
 * calls do not pile up copies; without a template the node stays empty.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Authoring: fills its node with numbered copies of a template.</summary>
public class AutoCreateChildComponent : Component
{
    public SceneObject? childTemplate;
    public int childNum;

    public void CreateChildren()
    {
        DestroyChildren();
        if (childTemplate is null)
            return;
        for (var i = 0; i < childNum; i++)
        {
            var child = childTemplate.Instantiate(Transform);
            child.Name = "Child_" + i;
        }
    }

    public void DestroyChildren()
    {
        // Destroying a child changes the collection, so the loop runs over a copy.
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
    }
}
