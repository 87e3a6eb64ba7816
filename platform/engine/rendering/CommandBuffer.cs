/*
 * Records drawing steps as a list of commands and replays them in order, as often as wanted, until
 * Reset. The recording methods only append; running points the shared draw context at the camera's
 * target, carries out each command, flushes, and gives back the temporaries still held. Surfaces
 * are resolved during the run, so one recording can serve cameras with different targets. A
 * temporary must be borrowed by an earlier command than those that name it.
 */
namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>
/// A picture that a command names: a texture, a temporary one by its id, or by default the camera's own target.
/// </summary>
public readonly record struct Surface(Texture? Texture, PropertyId Temporary)
{
    public static Surface CameraTarget => default;

    /// <summary>
    /// A null texture converts to the same value as CameraTarget, so it too names the camera's
    /// target.
    /// </summary>
    public static implicit operator Surface(Texture? texture) => new(texture, default);

    public static implicit operator Surface(PropertyId temporary) => new(null, temporary);
}

/// <summary>Drawing steps recorded for later. Blocks are copied when recorded; materials and meshes are read when run.</summary>
public sealed class CommandBuffer(string name = "")
{
    readonly List<Command> commands = [];
    readonly List<PropertyBlock> blocks = [];
    readonly Dictionary<PropertyId, RenderTexture> temporaries = [];
    /// <summary>
    /// Blocks below this index belong to recorded commands; those from it on are left from earlier
    /// recordings and free to be overwritten.
    /// </summary>
    int blocksInUse;

    enum Step { SetTarget, Clear, Borrow, Return, DrawMesh, DrawRenderer, Blit }

    /// <summary>
    /// What a field means depends on the step: Numbers is a colour for Clear but a size for Borrow,
    /// and Subject is a mesh, a renderer or the material of a Blit.
    /// </summary>
    readonly record struct Command(
        Step Step, Surface Target = default, Surface Source = default, Vector4 Numbers = default,
        EngineObject? Subject = null, Matrix4x4 Matrix = default, Paint Paint = default, int SubMesh = 0);

    public string Name => name;
    public bool IsEmpty => commands.Count == 0;

    static DrawContext Context => DrawContext.Shared;

    /// <summary>Forgets what was recorded.</summary>
    public void Reset()
    {
        commands.Clear();
        blocksInUse = 0;
    }

    public void SetTarget(Surface target) => commands.Add(new(Step.SetTarget, target));

    public void ClearTarget(Color color) => commands.Add(new(Step.Clear, Numbers: color.ToVector()));

    /// <summary>
    /// Shaders see the texture as the property of that id. Without a size it is as large as the camera's target.
    /// </summary>
    public void BorrowTemporary(PropertyId id, int width = -1, int height = -1) =>
        commands.Add(new(Step.Borrow, id, Numbers: new(width, height, 0, 0)));

    public void ReturnTemporary(PropertyId id) => commands.Add(new(Step.Return, id));

    public void DrawMesh(
        Mesh mesh, Matrix4x4 localToWorld, Material material, int subMesh = 0, int pass = 0, PropertyBlock? block = null) =>
        commands.Add(new(Step.DrawMesh, Subject: mesh, Matrix: localToWorld,
            Paint: new(material, null, Keep(block), pass), SubMesh: subMesh));

    /// <summary>
    /// The renderer draws itself during the run, so its shape, place and overrides are those of
    /// that moment, not of the recording.
    /// </summary>
    public void DrawRenderer(Renderer renderer, Material material, int pass = 0) =>
        commands.Add(new(Step.DrawRenderer, Subject: renderer, Paint: new(material, Pass: pass)));

    /// <summary>Leaves the destination as the current target.</summary>
    public void Blit(Surface source, Surface destination, Material? material = null, int pass = 0) =>
        commands.Add(new(Step.Blit, destination, source, Subject: material, Paint: new() { Pass = pass }));

    /// <summary>Runs the steps now, outside any camera: the window stands for the camera's target.</summary>
    public void Run()
    {
        Context.LookThrough(null);
        Run(null);
    }

    internal void Run(RenderTexture? cameraTarget)
    {
        Context.SetTarget(cameraTarget);
        try
        {
            foreach (var command in commands)
                Run(command, cameraTarget);
            Context.Flush();
        }
        catch (Exception exception)
        {
            // A failing command ends this run but not the caller's drawing, and the temporaries
            // are still returned below.
            EngineLog.Exception(exception, this);
        }
        // Return removes entries while the keys are being enumerated, which a Dictionary allows
        // for removing but not for adding.
        foreach (var id in temporaries.Keys)
            Return(id);
    }

    void Run(in Command command, RenderTexture? cameraTarget)
    {
        switch (command.Step)
        {
            case Step.SetTarget:
                // The cast lets null through as the window, but a texture that is not a
                // RenderTexture throws and so ends the run.
                Context.SetTarget((RenderTexture?)Resolve(command.Target, cameraTarget));
                break;
            case Step.Clear:
                Context.Clear(Color.FromVector(command.Numbers));
                break;
            case Step.Borrow:
                // A negative width alone selects the full size, and the height is then ignored.
                Borrow(command.Target.Temporary,
                    command.Numbers.X < 0 ? cameraTarget?.Size ?? Screen.Size : command.Numbers.AsVector2());
                break;
            case Step.Return:
                Return(command.Target.Temporary);
                break;
            // A mesh or renderer destroyed since the recording matches no case, so its step is
            // skipped and the rest go on.
            case Step.DrawMesh when command.Subject is Mesh { IsDestroyed: false } mesh:
                Context.DrawMesh(mesh, command.Matrix, command.Paint, command.SubMesh);
                break;
            case Step.DrawRenderer when command.Subject is Renderer { IsDestroyed: false } renderer:
                renderer.DrawWith(Context, command.Paint.Material, command.Paint.Pass);
                break;
            case Step.Blit:
                Blit(command, Resolve(command.Source, cameraTarget), (RenderTexture?)Resolve(command.Target, cameraTarget));
                break;
        }
    }

    static void Blit(in Command command, Texture? source, RenderTexture? destination)
    {
        // A shader cannot sample the window, so its picture goes through a texture.
        var window = source is null ? RenderTexture.Borrow(Screen.Width, Screen.Height) : null;
        if (window is not null)
            Drawing.Copy(null, window);
        Drawing.Blit(source ?? window, destination, (Material?)command.Subject, command.Paint.Pass);
        window?.Return();
    }

    /// <summary>
    /// Null means the window. Naming a temporary that is not borrowed at that moment throws.
    /// </summary>
    Texture? Resolve(Surface surface, RenderTexture? cameraTarget) =>
        surface.Texture ?? (surface.Temporary == default ? cameraTarget : temporaries[surface.Temporary]);

    void Borrow(PropertyId id, Vector2 size)
    {
        // Borrowing an id again gives back its earlier texture, which would otherwise lose its
        // entry and never be returned.
        Return(id);
        Shader.Globals.SetTexture(id, temporaries[id] = RenderTexture.Borrow((int)size.X, (int)size.Y));
    }

    void Return(PropertyId id)
    {
        // An id that is not borrowed is ignored, so a recorded return and the one at the end of
        // the run do not clash.
        if (temporaries.Remove(id, out var texture))
            texture.Return();
    }

    PropertyBlock? Keep(PropertyBlock? block)
    {
        if (block is null)
            return null;
        // The list grows only when its blocks are all in use: after three blocks and a Reset, the
        // next three overwrite those and a fourth adds one.
        if (blocksInUse == blocks.Count)
            blocks.Add(new());
        blocks[blocksInUse].CopyFrom(block);
        return blocks[blocksInUse++];
    }
}
