namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Tints every graphic below its node, and gives each its own colour back later.</summary>
public class BatchGraphicColorComponent : Component
{
    const string RepeatedTint = "发生未知错误，重复生效。";

    public Color color = Color.White;

    bool isEnabled;
    readonly Dictionary<int, Color> savedColors = [];

    public void SetEnabled(bool value)
    {
        if (value == isEnabled)
            return;
        isEnabled = value;
        var graphics = SceneObject.GetAllInDescendants<Graphic>();
        if (value)
            Tint(graphics);
        else
            Restore(graphics);
    }

    /// <summary>A colour given while the tint is on waits for the next time it goes on.</summary>
    public void SetColor(Color tint)
    {
        color = tint;
        SetEnabled(true);
    }

    protected override void OnDestroy() => SetEnabled(false);

    void Tint(List<Graphic> graphics)
    {
        if (savedColors.Count > 0)
        {
            EngineLog.Error(RepeatedTint);
            return;
        }
        foreach (var graphic in graphics)
        {
            savedColors[graphic.InstanceId] = graphic.Color;
            graphic.Color *= color;
        }
    }

    void Restore(List<Graphic> graphics)
    {
        foreach (var graphic in graphics)
        {
            if (savedColors.TryGetValue(graphic.InstanceId, out var saved))
                graphic.Color = saved;
        }
        savedColors.Clear();
    }
}
