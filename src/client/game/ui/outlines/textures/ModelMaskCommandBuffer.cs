namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>Records what its sources draw every frame, after the late updates, and runs it when anything was drawn.</summary>
public sealed class ModelMaskCommandBuffer : Component
{
    public const string BufferName = "OutlineX_MaskCommandBuffer";

    List<IModelMaskCommandSource>? mSources;

    public List<IModelMaskCommandSource> Sources => mSources ??= [];

    public bool ContainsSources => mSources is { Count: > 0 };

    [Transient]
    public CommandBuffer Buffer { get; private set; } = new(BufferName);

    public void Initialize() => Buffer = new(BufferName);

    public void AddSource(IModelMaskCommandSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    public void RemoveSource(IModelMaskCommandSource source) => Sources.RemoveAll(entry => entry == source);

    /// <returns>How many sources drew.</returns>
    public int RefreshCommandBuffer()
    {
        Buffer.Reset();
        var drawn = 0;
        foreach (var source in Sources)
        {
            source.AddToCommandBuffer(Buffer);
            drawn += source.enableCmdBuffer ? 1 : 0;
        }
        return drawn;
    }

    protected override void OnCreate() => Initialize();

    /// <summary>
    /// Once a frame after the late updates, at the last moment before the cameras, when the UI toolkit has rebuilt its
    /// meshes too: the silhouettes are those of this frame.
    /// </summary>
    internal void Draw()
    {
        if (IsRunning && ContainsSources && RefreshCommandBuffer() > 0)
            Buffer.Run();
    }
}

/// <summary>The two command buffers of all mask textures: one for the static, one for the dynamic ones.</summary>
public static class MaskCmdSingle
{
    public static ModelMaskCommandBuffer? mDynamicCmd;
    public static ModelMaskCommandBuffer? mStaticCmd;

    static MaskCmdSingle() => Frame.Hook(FrameStage.Cameras, Draw);

    public static void Init()
    {
        if (mStaticCmd.IsAlive() && mDynamicCmd.IsAlive())
            return;
        var holder = World.Find(ModelMaskCommandBuffer.BufferName);
        if (holder is null)
        {
            holder = new SceneObject(ModelMaskCommandBuffer.BufferName);
            holder.KeepAcrossScenes();
        }
        mStaticCmd = Child(holder, "StaticCmd");
        mDynamicCmd = Child(holder, "DynamicCmd");
    }

    public static void AddSource(IModelMaskCommandSource source, bool isStatic)
    {
        Init();
        (isStatic ? mStaticCmd : mDynamicCmd)!.AddSource(source);
    }

    public static void RemoveSource(IModelMaskCommandSource source, bool isStatic)
    {
        Init();
        (isStatic ? mStaticCmd : mDynamicCmd)!.RemoveSource(source);
    }

    static void Draw()
    {
        mStaticCmd.OrNull()?.Draw();
        mDynamicCmd.OrNull()?.Draw();
    }

    static ModelMaskCommandBuffer Child(SceneObject holder, string name)
    {
        var child = holder.Transform.Find(name)?.SceneObject;
        if (child is null)
        {
            child = new SceneObject(name);
            child.Transform.SetParent(holder.Transform, keepWorldPose: false);
        }
        return child.GetOrAdd<ModelMaskCommandBuffer>();
    }
}
