using System.Collections;

namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Hides its form for the one frame after it opens in which the form's layout groups settle.</summary>
public class LayoutPanelComponent : Component
{
    UIController? controller;
    Canvas? canvas;
    List<LayoutGroup> groups = [];
    bool wasCanvasEnabled;
    bool isSettling;

    protected override void OnCreate()
    {
        controller = Get<UIController>();
        controller?.onOpenComplete = OnOpenComplete;
        canvas = Get<Canvas>();
        groups = [.. SceneObject.GetAllInDescendants<LayoutGroup>()];
    }

    protected override void OnDisable()
    {
        StopRoutines();

        // Stopped before it could show the form again, it does so now, so that the form is not hidden at its next opening.
        if (isSettling)
            RestoreCanvas();
    }

    void OnOpenComplete()
    {
        if (canvas is null)
            return;
        wasCanvasEnabled = canvas.Enabled;
        canvas.Enabled = false;
        isSettling = true;
        if (SceneObject.IsActiveInTree)
            StartRoutine(Settle());
    }

    IEnumerator Settle()
    {
        yield return null;
        foreach (var group in groups)
        {
            if (group.IsAlive())
                LayoutRebuild.Mark(group.RectNode);
        }
        RestoreCanvas();
    }

    void RestoreCanvas()
    {
        isSettling = false;
        canvas?.Enabled = wasCanvasEnabled;
    }
}
