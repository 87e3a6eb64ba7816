namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>An outline controller, as its target sees it.</summary>
public interface IOutlineRenderRoot
{
    bool enableRender { get; }

    void SetIMaskInfo(IModelMaskInfo info);

    void OnUpdate();

    void OnLateUpdate();

    void OnBoundsChange();

    void UpdateTargetInfo();

    string GetTransformPath();
}

/// <summary>What a part gives to draw its silhouette.</summary>
public interface IOutlineSourceInfo
{
    Mesh? Mesh { get; }
    Texture? MainTexture { get; }
    Matrix4x4 ObjectToTargetMatrix4X4 { get; }
}
