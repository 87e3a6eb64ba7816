/*
 * Copies a node's pose into plain fields and writes it back on request. From and ApplyTo both
 * branch on whether the node is a RectNode: those are placed by anchors, pivot and anchored
 * position, others by local position. A rect's size is not part of the pose.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>Which kind of node a saved form was taken from.</summary>
public enum TransformType
{
    Transform = 0,
    RectTransform = 1,
}

/// <summary>A saved pose of a node.</summary>
public sealed class TransformData
{
    public TransformType type;
    public Vector3 anchoredPosition3D;
    public Vector2 anchorMax;
    public Vector2 anchorMin;
    public Vector2 pivot;
    public Vector3 localPosition;
    /// <summary>
    /// Identity, as an all-zero quaternion is no rotation.
    /// </summary>
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
    public bool activeSelf = true;

    public static TransformData From(Transform node)
    {
        var form = new TransformData
        {
            localRotation = node.LocalRotation,
            localScale = node.LocalScale,
            activeSelf = node.SceneObject.Active,
        };
        if (node is RectNode rect)
        {
            form.type = TransformType.RectTransform;
            (form.anchorMin, form.anchorMax, form.pivot, form.anchoredPosition3D) =
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition3D);
        }
        else
            form.localPosition = node.LocalPosition;
        return form;
    }

    /// <summary>
    /// The node's own kind picks the fields, not the saved type, so use a pose from the same kind:
    /// From leaves the other kind's fields at their defaults.
    /// </summary>
    public void ApplyTo(Transform node)
    {
        if (node is RectNode rect)
        {
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.Pivot = pivot;
            rect.AnchoredPosition3D = anchoredPosition3D;
        }
        else
            node.LocalPosition = localPosition;
        node.LocalRotation = localRotation;
        node.LocalScale = localScale;
        // Last, so the pose is in place before the node is switched on.
        node.SceneObject.Active = activeSelf;
    }
}
