namespace Halvrin.Tavrune.Client.Game.Characters.Skins;

/// <summary>A tool of the artists' editor, which complains when it is left on a template.</summary>
public sealed class SkeletonImageExportComponent : Component
{
    protected override void OnCreate() => EngineLog.Error("该组件只能在Editor模式下使用");
}
