/*
 * Records a command buffer that draws one renderer's outline pass into a temporary target, then
 * replays it from OnRendered. OnCreate gathers the renderer and material before it calls Init,
 * because Init records the draw from the values they have at that moment.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Controllers;

/// <summary>
/// Draws its renderer's outline pass into a camera-sized target of its own each frame, apart from the shared mask tiles.
/// </summary>
public sealed class OutLineCommand : Component
{
    const int OutlinePass = 1, TextureWidth = 1280, TextureHeight = 720;
    static readonly PropertyId Target = "_TempTex12";

    public Renderer? mRender;
    public Mesh? mMesh;
    public Material? mMaterial;

    CommandBuffer? mCmd;
    RenderTexture? mRenderTexture;

    public PropertyBlock MaskProperties { get; private set; } = new();

    public RenderTexture? RenderTexture => mRenderTexture;

    public void Init()
    {
        mCmd = new CommandBuffer("OutLineCommand");
        mCmd.BorrowTemporary(Target);
        mCmd.SetTarget(Target);
        // Without a renderer or material the buffer still borrows and returns its target but draws
        // nothing; setting them later has no effect until Init runs again.
        if (mRender is not null && mMaterial is not null)
            mCmd.DrawRenderer(mRender, mMaterial, OutlinePass);
        mCmd.ReturnTemporary(Target);
    }

    protected override void OnCreate()
    {
        MaskProperties = new PropertyBlock();
        mMesh ??= Get<MeshFilter>()?.Mesh;
        mRender ??= Get<Renderer>();
        mRenderTexture = new RenderTexture(TextureWidth, TextureHeight) { Name = nameof(OutLineCommand) };
        // Replaces any material assigned beforehand, with null when there is no renderer.
        mMaterial = mRender?.Material;
        Init();
    }

    protected override void OnEnable()
    {
        if (mCmd is null)
            Init();
    }

    protected override void OnRendered() => mCmd?.Run();
}
