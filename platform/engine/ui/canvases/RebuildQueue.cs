namespace Halvrin.Tavrune.Engine.UI.Canvases;

public enum RebuildStage
{
    PreRender,

    /// <summary>After every queued element has had its <see cref="PreRender"/>, for what depends on another's geometry.</summary>
    LatePreRender,
}

/// <summary>Something that brings its geometry up to date once the frame's layout is settled.</summary>
public interface IRebuildable
{
    void Rebuild(RebuildStage stage);
}

/// <summary>The elements that asked to be rebuilt before this frame is drawn.</summary>
public static class RebuildQueue
{
    // Rebuilding can ask for more, as when the glyph atlas fills up. What still asks after this many passes waits a frame.
    const int MaxPasses = 6;

    static readonly HashSet<IRebuildable> Waiting = [];
    static readonly List<IRebuildable> Rebuilt = [];

    static RebuildQueue()
    {
        Frame.Hook(FrameStage.Graphics, RunPreRender);
        Frame.Hook(FrameStage.LatePreRender, RunLatePreRender);
        Host.Stopping += Waiting.Clear;
    }

    public static void Add(IRebuildable element) => Waiting.Add(element);

    public static void Remove(IRebuildable element) => Waiting.Remove(element);

    static void RunPreRender()
    {
        for (var pass = 0; pass < MaxPasses && Waiting.Count > 0; pass++)
        {
            var first = Rebuilt.Count;
            Rebuilt.AddRange(Waiting);
            Waiting.Clear();
            Run(RebuildStage.PreRender, first);
            GlyphAtlas.MakeRoomIfFull();
        }
    }

    static void RunLatePreRender()
    {
        Run(RebuildStage.LatePreRender, first: 0);
        Rebuilt.Clear();
    }

    static void Run(RebuildStage stage, int first)
    {
        for (var i = first; i < Rebuilt.Count; i++)
        {
            try
            {
                if (Rebuilt[i] is not EngineObject { IsDestroyed: true })
                    Rebuilt[i].Rebuild(stage);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, Rebuilt[i]);
            }
        }
    }
}
