using Halvrin.Tavrune.Engine.Gestures;

namespace Halvrin.Tavrune.Client.Game.Scenes.Inputs;

/// <summary>
/// Owns one recognizer for each kind of gesture. A scene enables the kinds it needs and listens to their recognizers, which
/// are made on first use and keep their handlers when a kind is removed.
/// </summary>
public sealed class InputComponent : FrameworkComponent
{
    const int MaxTaps = 3;

    public SceneObject? goGestureSystemTemplate;

    public TapRecognizer? TapGesture { get; private set; }

    public TapRecognizer? DoubleTapGesture { get; private set; }

    public TapRecognizer? TripleTapGesture { get; private set; }

    public SwipeRecognizer? SwipeGesture { get; private set; }

    public PanRecognizer? PanGesture { get; private set; }

    public PinchRecognizer? ScaleGesture { get; private set; }

    public RotateRecognizer? RotateGesture { get; private set; }

    public LongPressRecognizer? LongPressGesture { get; private set; }

    public bool IsTapGestureEnabled => IsAdded(TapGesture);

    public bool IsDoubleTapGestureEnabled => IsAdded(DoubleTapGesture);

    public bool IsTripleTapGestureEnabled => IsAdded(TripleTapGesture);

    public bool IsSwipeGestureEnabled => IsAdded(SwipeGesture);

    public bool IsPanGestureEnabled => IsAdded(PanGesture);

    public bool IsScaleGestureEnabled => IsAdded(ScaleGesture);

    public bool IsRotateGestureEnabled => IsAdded(RotateGesture);

    public bool IsLongPressGestureEnabled => IsAdded(LongPressGesture);

    TapRecognizer?[] Taps => [TapGesture, DoubleTapGesture, TripleTapGesture];

    public void InitTapGesture() => AddTap(TapGesture ??= new());

    public void InitDoubleTapGesture() => AddTap(DoubleTapGesture ??= new() { TapsRequired = 2 });

    public void InitTripleTapGesture() => AddTap(TripleTapGesture ??= new() { TapsRequired = 3 });

    public void InitSwipeGesture() => Add(SwipeGesture ??= new() { Direction = SwipeDirection.Any, DirectionThreshold = 1 });

    public void InitPanGesture() => Add(PanGesture ??= new());

    public void InitScaleGesture() => Add(ScaleGesture ??= new());

    public void InitRotateGesture() => Add(RotateGesture ??= new());

    public void InitLongPressGesture() => Add(LongPressGesture ??= new());

    public void RemoveTapGesture() => RemoveTap(TapGesture);

    public void RemoveDoubleTapGesture() => RemoveTap(DoubleTapGesture);

    public void RemoveTripleTapGesture() => RemoveTap(TripleTapGesture);

    public void RemoveSwipeGesture() => Remove(SwipeGesture);

    public void RemovePanGesture() => Remove(PanGesture);

    public void RemoveScaleGesture() => Remove(ScaleGesture);

    public void RemoveRotateGesture() => Remove(RotateGesture);

    public void RemoveLongPressGesture() => Remove(LongPressGesture);

    /// <summary>
    /// Of the enabled kinds, the single tap waits for the double tap to fail and the double tap for the triple.
    /// </summary>
    public void ResetTapGesturesPriority()
    {
        foreach (var tap in Taps.Where(IsAdded))
            tap!.StopWaitingForAll();
        if (!IsDoubleTapGestureEnabled)
            return;
        if (IsTapGestureEnabled)
            TapGesture!.WaitForFailureOf(DoubleTapGesture!);
        if (IsTripleTapGestureEnabled)
            DoubleTapGesture!.WaitForFailureOf(TripleTapGesture!);
    }

    public void SetTapGesturePriorityToTop(int tapCount) => Rank(tapCount, (target, other) => PutFirst(target, other));

    public void SetTapGesturePriorityToLowest(int tapCount) => Rank(tapCount, (target, other) => PutFirst(other, target));

    public GestureTouch FirstTouch(IEnumerable<GestureTouch> touches) => touches.FirstOrDefault();

    public void CopyText(string str) => Application.Clipboard = str;

    public void SimulatedClick(SceneObject go) => EventDelivery.Send(go, UIEventType.Submit, new PointerEvent());

    protected override void OnStart()
    {
        var gestures = EnsureSystem();
        gestures.Captures = CaptureGestureHandler;
        gestures.ShowTouches = true;
    }

    // No answer leaves the decision to the gesture system's own rule.
    static bool? CaptureGestureHandler(SceneObject go) => null;

    static bool IsAdded(GestureRecognizer? recognizer) => GestureSystem.Current?.Recognizers.Contains(recognizer) ?? false;

    static void Remove(GestureRecognizer? recognizer)
    {
        if (recognizer is not null)
            GestureSystem.Current?.Remove(recognizer);
    }

    static void PutFirst(TapRecognizer first, TapRecognizer second)
    {
        first.StopWaitingFor(second);
        second.WaitForFailureOf(first);
    }

    GestureSystem EnsureSystem()
    {
        if (GestureSystem.Current is { } existing)
            return existing;
        var holder = goGestureSystemTemplate.OrNull()?.Instantiate() ?? new SceneObject("Gestures");
        holder.KeepAcrossScenes();
        holder.Active = true;
        return holder.GetOrAdd<GestureSystem>();
    }

    void Add(GestureRecognizer recognizer) => EnsureSystem().Add(recognizer);

    void AddTap(TapRecognizer tap)
    {
        Add(tap);
        ResetTapGesturesPriority();
    }

    void RemoveTap(TapRecognizer? tap)
    {
        Remove(tap);
        ResetTapGesturesPriority();
    }

    void Rank(int tapCount, Action<TapRecognizer, TapRecognizer> order)
    {
        if (tapCount is < 1 or > MaxTaps)
        {
            EngineLog.Error("参数tapCount的取值范围只能是[1-3]");
            return;
        }
        if (Taps[tapCount - 1] is not { } target)
        {
            EngineLog.Error($"tapCount为{tapCount}的手势还未初始化。");
            return;
        }
        foreach (var other in Taps.OfType<TapRecognizer>().Where(tap => tap != target))
            order(target, other);
    }
}
