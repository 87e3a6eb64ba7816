namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>Grows and shrinks one node's height by as much as another's height changes, within bounds.</summary>
public class DeltaSizeAdapter : Component
{
    public RectNode? source;
    public RectNode? target;

    /// <summary>The source's height at the start.</summary>
    public float sourceHeight;

    public float targetMinHeight, targetMaxHeight;

    /// <summary>The target's height before clamping, carried from one change to the next.</summary>
    public float targetDummyHeight;

    float lastSourceHeight;
    int frame;

    protected override void OnCreate() => lastSourceHeight = sourceHeight;

    protected override void OnUpdate()
    {
        // The first frames let the form settle; the second clamps the target once.
        switch (frame)
        {
            case 0:
                frame = 1;
                return;
            case 1:
                if (target is not null)
                    SetHeight(target, Clamp(target.Size.Y));
                frame = 2;
                return;
            case 2:
                frame = 3;
                break;
        }
        Follow();
    }

    void Follow()
    {
        if (source is null || target is null || source.Size.Y == lastSourceHeight)
            return;
        var change = source.Size.Y - lastSourceHeight;
        targetDummyHeight += change;
        lastSourceHeight = source.Size.Y;
        if (change < 0 && target.Size.Y <= targetDummyHeight)
            return;
        SetHeight(target, Clamp(targetDummyHeight));
    }

    float Clamp(float height) =>
        height > targetMaxHeight ? targetMaxHeight : height < targetMinHeight ? targetMinHeight : height;

    static void SetHeight(RectNode node, float height) => node.SetSize(Axis.Vertical, height);
}
