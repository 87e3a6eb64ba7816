namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Keeps its object where another is.</summary>
public sealed class PositionFollowerComponent : Component
{
    /// <summary>The other's path in the hierarchy, or one from this object that begins with "../".</summary>
    public string targetUrl = "";

    SceneObject? m_Target;

    public void RefreshTarget()
    {
        var isRelative = targetUrl.StartsWith('.');
        if (isRelative && !targetUrl.StartsWith("..", StringComparison.Ordinal))
            EngineLog.Error("targetUrl错误，只能是绝对路径或以../打头的相对路径。" + targetUrl);
        // From the object itself, since copies of one template have the same path.
        m_Target = isRelative ? Transform.Find(targetUrl)?.SceneObject : World.Find(targetUrl);
    }

    protected override void OnCreate() => RefreshTarget();

    protected override void OnEnable() => RefreshTarget();

    protected override void OnParentChanged()
    {
        if (Enabled)
            RefreshTarget();
    }

    protected override void OnUpdate()
    {
        if (m_Target.IsAlive())
            Transform.Position = m_Target.Transform.Position;
    }
}
