using System.Collections.Concurrent;
using System.Reflection;

namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>The argument-free callbacks of a component; each is the method of the same name with "On" in front.</summary>
enum Callback
{
    // Delivered every frame, to the components that override them.
    PhysicsStep, Animate, Update, LateUpdate, Rendered, EndOfFrame,

    Create, Enable, Start, Disable, Destroy,
    ChildrenChanged, ParentChanging, ParentChanged, RectSizeChanged, CanvasHierarchyChanged, Animated,
    BeforeCamera, AfterCamera, LowMemory, Quit,
}

/// <summary>Keeps, for each per-frame callback, the running components that want it, in the order in which they joined.</summary>
static class Scheduler
{
    public const int FrameCallbacks = (int)Callback.EndOfFrame + 1;

    static readonly List<Component?>[] Lists = [.. Enumerable.Range(0, FrameCallbacks).Select(_ => new List<Component?>())];
    static readonly bool[] HasGaps = new bool[FrameCallbacks];
    static readonly ConcurrentDictionary<Type, Callback[]> Overridden = [];
    static readonly PriorityQueue<Component, (int Order, long Arrival)> Unstarted = new();
    static long arrivals;

    public static void AwaitStart(Component component, int order) => Unstarted.Enqueue(component, (order, arrivals++));

    public static void StartWaiting()
    {
        while (Unstarted.TryDequeue(out var component, out _))
            component.StartIfRunning();
    }

    public static void Join(Component component)
    {
        foreach (var callback in CallbacksOf(component))
        {
            var list = Lists[(int)callback];
            list.Add(component);
            component.Slots[(int)callback] = list.Count;
        }
    }

    public static void Leave(Component component)
    {
        for (var i = 0; i < FrameCallbacks; i++)
        {
            if (component.Slots[i] == 0)
                continue;
            Lists[i][component.Slots[i] - 1] = null;
            component.Slots[i] = 0;
            HasGaps[i] = true;
        }
    }

    public static void Run(Callback callback)
    {
        StartWaiting();
        CloseGaps((int)callback);
        var list = Lists[(int)callback];
        // Components that join during the pass wait for the next, so that none is called twice.
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Call(callback);
    }

    public static void Clear()
    {
        Unstarted.Clear();
        for (var i = 0; i < FrameCallbacks; i++)
            CloseGaps(i);
    }

    static void CloseGaps(int index)
    {
        if (!HasGaps[index])
            return;
        HasGaps[index] = false;
        var list = Lists[index];
        list.RemoveAll(component => component is null);
        for (var i = 0; i < list.Count; i++)
            list[i]!.Slots[index] = i + 1;
    }

    static Callback[] CallbacksOf(Component component) => Overridden.GetOrAdd(component.GetType(), static type =>
    [
        .. Enum.GetValues<Callback>().Take(FrameCallbacks).Where(callback =>
            type.GetMethod("On" + callback, BindingFlags.Instance | BindingFlags.NonPublic, [])!
                .DeclaringType != typeof(Component)),
    ]);
}
