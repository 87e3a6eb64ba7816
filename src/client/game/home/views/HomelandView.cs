/*
 * Gives home views a shared base: the current home data, a holder for event subscriptions, and
 * helpers that build children and world canvases under the view. What a subclass adds to
 * Subscriptions lasts until OnDestroy, so an override there must call the base or its handlers
 * outlive the view. AddWorldCanvas builds on AddChild.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>A component of the home scene. Its subscriptions, delayed calls and assets end with it.</summary>
public abstract class HomelandView : Component
{
    private protected Subscriptions Subscriptions { get; } = new();

    private protected static HomelandDataMgr Model => HomelandDataMgr.Current;

    /// <summary>What stands lower in a room draws in front.</summary>
    public static int SortingOrderAt(float localY) => (int)Math.Floor(localY * -1000.0 + 5000);

    protected override void OnDestroy()
    {
        Subscriptions.Clear();
        ModuleTimer.DeleteAllDelayCall(this);
        AssetUtility.UnloadAsset(this);
    }

    private protected static SceneObject AddChild(Transform parent, string name, params Type[] components)
    {
        var child = new SceneObject(name, components);
        // Without the world pose, the child's local pose counts from the parent, so it moves with
        // the room.
        child.Transform.SetParent(parent, keepWorldPose: false);
        return child;
    }

    private protected SceneObject AddWorldCanvas(string name, string sortingLayer, Vector2 position, Vector2 size)
    {
        var holder = AddChild(Transform, name, typeof(RectNode));
        var canvas = holder.Add<Canvas>();
        (canvas.Mode, canvas.Camera, canvas.SortingLayer) = (CanvasMode.World, HomelandPicking.Camera, sortingLayer);
        (canvas.RectNode.LocalPosition, canvas.RectNode.SizeDelta) = (position.WithZ(), size);
        holder.Add<Raycaster>();
        return holder;
    }
}
