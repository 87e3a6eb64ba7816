namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Settles nested line groups over three frames: rebuilds them innermost first, then shows their roots again.</summary>
public class LayoutAdapter : Component
{
    /// <summary>The root over the vertical groups.</summary>
    public Component? rootComp;

    /// <summary>The root over the horizontal groups.</summary>
    public Component? rootComp2;

    bool isStarted;
    int frame;

    public void Layout() => (isStarted, frame) = (true, 0);

    protected override void OnEnable() => Layout();

    protected override void OnUpdate()
    {
        if (!isStarted)
            return;
        frame++;
        if (frame == 1)
        {
            Rebuild<VerticalGroup>(rootComp);
            Rebuild<HorizontalGroup>(rootComp2);
        }
        else if (frame == 3)
        {
            rootComp?.Enabled = true;
            rootComp2?.Enabled = true;
            (isStarted, frame) = (false, 0);
        }
    }

    static void Rebuild<T>(Component? root) where T : LayoutGroup
    {
        if (root is null)
            return;
        var groups = root.SceneObject.GetAllInDescendants<T>(includeInactive: true);
        for (var i = groups.Count - 1; i >= 0; i--)
            LayoutRebuild.Now(groups[i].RectNode);
        root.Enabled = false;
    }
}
