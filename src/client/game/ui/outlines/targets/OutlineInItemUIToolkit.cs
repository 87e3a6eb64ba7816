namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>A UI graphic: its silhouette is the mesh that the UI toolkit builds for it.</summary>
public class OutlineInItemUIToolkit : OutlineInItemBase
{
    Graphic? graphic;

    public override Texture? MainTexture => mTexture ??= (graphic ??= Get<Graphic>())?.MainTexture;

    public override void Init()
    {
        base.Init();
        graphic = Get<Graphic>();
        SceneObject.GetOrAdd<OutlineUIToolkitMeshGetter>().mSourceInfo = this;
        graphic?.MarkVerticesDirty();
    }
}

/// <summary>A plain text, whose changes draw a static mask again.</summary>
public sealed class OutlineInItemStaticText : OutlineInItemUIToolkit
{
    OutLineTargetBase? target;

    public override void Init()
    {
        base.Init();
        target = SceneObject.GetInAncestors<OutLineTargetBase>(includeInactive: true);
        target?.SetContentDirty();
        if (Get<Graphic>() is { } text)
        {
            text.LayoutDirtied += MarkTargetDirty;
            text.VerticesDirtied += MarkTargetDirty;
        }
    }

    void MarkTargetDirty() => (MaskInfo ?? target)?.SetContentDirty();
}

/// <summary>A rich text: its silhouette is the label's own mesh.</summary>
public sealed class OutlineInItemRichText : OutlineInItemBase
{
    RichText? label;

    public override Mesh? Mesh => (label ??= Get<RichText>())?.Mesh ?? base.Mesh;

    public override Texture? MainTexture => mTexture ??= (label ??= Get<RichText>())?.MainTexture;
}

/// <summary>Copies the vertices that the UI toolkit builds for a graphic into its outline item's mesh.</summary>
public sealed class OutlineUIToolkitMeshGetter : UIToolkitChangeCheck
{
    [Transient]
    public OutlineInItemBase? mSourceInfo;

    public override void Modify(VertexBuilder builder)
    {
        if (mSourceInfo?.Mesh is { } mesh)
            builder.CopyTo(mesh);
    }

    // A static mask is drawn only after a change, and a graphic of another size has another silhouette.
    protected override void OnSizeChanged() => mSourceInfo?.MaskInfo?.SetContentDirty();
}
