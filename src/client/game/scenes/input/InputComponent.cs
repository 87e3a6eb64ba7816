/*
 * Turns gesture kinds on and off through one gesture system, which is found or created on demand.
 * An Init method makes its recognizer if there is none yet and adds it to the system; the matching
 * Remove method takes it out but leaves the field set. Adding or removing a tap kind also rebuilds
 * which tap waits for which. An order chosen with the SetTapGesturePriority methods therefore
 * lasts only until the next such change, and has to be set after the taps are in place.
 */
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

    TapRecognizer? _tripleTapGesture;
    TapRecognizer? _doubleTapGesture;
    TapRecognizer? _tapGesture;
    SwipeRecognizer? _swipeGesture;
    PanRecognizer? _panGesture;
    PinchRecognizer? _scaleGesture;
    RotateRecognizer? _rotateGesture;
    LongPressRecognizer? _longPressGesture;

    /// <summary>
    /// Null until the matching Init method has run once, so a scene calls that before it attaches a
    /// handler. The same goes for the other recognizer properties.
    /// </summary>
    public TapRecognizer? TapGesture => _tapGesture;

    public TapRecognizer? DoubleTapGesture => _doubleTapGesture;

    public TapRecognizer? TripleTapGesture => _tripleTapGesture;

    public SwipeRecognizer? SwipeGesture => _swipeGesture;

    public PanRecognizer? PanGesture => _panGesture;

    public PinchRecognizer? ScaleGesture => _scaleGesture;

    public RotateRecognizer? RotateGesture => _rotateGesture;

    public LongPressRecognizer? LongPressGesture => _longPressGesture;

    public bool IsTapGestureEnabled => IsAdded(TapGesture);

    public bool IsDoubleTapGestureEnabled => IsAdded(DoubleTapGesture);

    public bool IsTripleTapGestureEnabled => IsAdded(TripleTapGesture);

    public bool IsSwipeGestureEnabled => IsAdded(SwipeGesture);

    public bool IsPanGestureEnabled => IsAdded(PanGesture);

    public bool IsScaleGestureEnabled => IsAdded(ScaleGesture);

    public bool IsRotateGestureEnabled => IsAdded(RotateGesture);

    public bool IsLongPressGestureEnabled => IsAdded(LongPressGesture);

    /// <summary>
    /// The order matters: Rank finds the recognizer for n taps at index n - 1. An entry is null
    /// until its kind has first been enabled.
    /// </summary>
    TapRecognizer?[] Taps => [_tapGesture, _doubleTapGesture, _tripleTapGesture];

    public void InitTapGesture() => AddTap(_tapGesture ??= new());

    public void InitDoubleTapGesture() => AddTap(_doubleTapGesture ??= new() { TapsRequired = 2 });

    public void InitTripleTapGesture() => AddTap(_tripleTapGesture ??= new() { TapsRequired = 3 });

    public void InitSwipeGesture() => Add(_swipeGesture ??= new() { Direction = SwipeDirection.Any, DirectionThreshold = 1 });

    public void InitPanGesture() => Add(_panGesture ??= new());

    public void InitScaleGesture() => Add(_scaleGesture ??= new());

    public void InitRotateGesture() => Add(_rotateGesture ??= new());

    public void InitLongPressGesture() => Add(_longPressGesture ??= new());

    public void RemoveTapGesture() => RemoveTap(_tapGesture);

    public void RemoveDoubleTapGesture() => RemoveTap(_doubleTapGesture);

    public void RemoveTripleTapGesture() => RemoveTap(_tripleTapGesture);

    public void RemoveSwipeGesture() => Remove(_swipeGesture);

    public void RemovePanGesture() => Remove(_panGesture);

    public void RemoveScaleGesture() => Remove(_scaleGesture);

    public void RemoveRotateGesture() => Remove(_rotateGesture);

    public void RemoveLongPressGesture() => Remove(_longPressGesture);

    /// <summary>
    /// Of the enabled kinds, the single tap waits for the double tap to fail and the double tap for the triple.
    /// </summary>
    public void ResetTapGesturesPriority()
    {
        // Old waits are dropped first, or a tap could go on waiting for a kind that is no longer
        // enabled.
        foreach (var tap in Taps.Where(IsAdded))
            tap!.StopWaitingForAll();
        // Both pairs below include the double tap. With only the single and the triple enabled,
        // neither waits for the other.
        if (!IsDoubleTapGestureEnabled)
            return;
        if (IsTapGestureEnabled)
            _tapGesture!.WaitForFailureOf(_doubleTapGesture!);
        if (IsTripleTapGestureEnabled)
            _doubleTapGesture!.WaitForFailureOf(_tripleTapGesture!);
    }

    /// <summary>
    /// Makes the other taps wait for this one. For tapCount 2, the single and the triple tap then
    /// wait for the double to fail.
    /// </summary>
    public void SetTapGesturePriorityToTop(int tapCount) => Rank(tapCount, (target, other) => PutFirst(target, other));

    public void SetTapGesturePriorityToLowest(int tapCount) => Rank(tapCount, (target, other) => PutFirst(other, target));

    /// <summary>
    /// An empty sequence gives the default touch instead of throwing.
    /// </summary>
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

    /// <summary>
    /// With no gesture system yet, no kind counts as enabled, and asking does not create one.
    /// </summary>
    static bool IsAdded(GestureRecognizer? recognizer) => GestureSystem.Current?.Recognizers.Contains(recognizer) ?? false;

    static void Remove(GestureRecognizer? recognizer)
    {
        // A kind that was never enabled has no recognizer, so removing it does nothing. Current is
        // used in place of EnsureSystem so that a removal does not create a system.
        if (recognizer is not null)
            GestureSystem.Current?.Remove(recognizer);
    }

    static void PutFirst(TapRecognizer first, TapRecognizer second)
    {
        // The opposite wait goes first, or the two taps would wait for each other. After a reset
        // the double waits for the triple; putting the double first has to undo that.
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
        // The template may already carry a gesture system, so one is added only if it is missing.
        return holder.GetOrAdd<GestureSystem>();
    }

    void Add(GestureRecognizer recognizer) => EnsureSystem().Add(recognizer);

    void AddTap(TapRecognizer tap)
    {
        // Has to come before the reset, which considers only recognizers that the system already
        // holds.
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
        // Checks that the kind was ever made, not that it is enabled now: one that was removed can
        // still be ranked.
        if (Taps[tapCount - 1] is not { } target)
        {
            EngineLog.Error($"tapCount为{tapCount}的手势还未初始化。");
            return;
        }
        foreach (var other in Taps.OfType<TapRecognizer>().Where(tap => tap != target))
            order(target, other);
    }
}
