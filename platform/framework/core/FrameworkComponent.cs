namespace Halvrin.Tavrune.Framework.Core;

/// <summary>
/// A service of which the application has one, found through <see cref="FrameworkRegistry"/> from its creation on.
/// </summary>
public abstract class FrameworkComponent : Component
{
    protected override void OnCreate() => FrameworkRegistry.Register(this);

    protected override void OnDestroy() => FrameworkRegistry.Unregister(this);
}
