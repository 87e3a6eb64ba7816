using System.Collections;
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>
/// A piece of behaviour or data on a scene object. Made by <see cref="SceneObject.Add{T}"/>, never by <c>new</c>.
/// </summary>
public abstract partial class Component : EngineObject
{
    /// <summary>The places in the scheduler's lists, counted from 1.</summary>
    internal SlotArray Slots;

    bool isStarted;

    [InlineArray(Scheduler.FrameCallbacks)]
    internal struct SlotArray
    {
        int first;
    }

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    [Transient]
    public override string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null)
                Reconcile();
        }
    } = true;

    /// <summary>Whether the create callback has run, which it does when the object is first active.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>True between the enable and disable callbacks: enabled, and on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Among the components that wait for their start, the lowest goes first.</summary>
    protected virtual int StartOrder => 0;

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <summary>Runs the steps up to their first wait. The routine ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopRoutines() => Routines.StopAll(this);

    internal bool HasRoutines { get; set; }

    /// <summary>
    /// Delivers whatever life callbacks are due. Any of them may change the state again, so each step looks afresh.
    /// </summary>
    internal void Reconcile()
    {
        if (!IsCreated && IsOnActiveObject)
        {
            IsCreated = true;
            Call(Callback.Create);
        }

        if (HasRoutines && !IsOnActiveObject)
            StopRoutines();

        if (IsRunning == (Enabled && IsOnActiveObject))
            return;
        IsRunning = !IsRunning;
        if (!IsRunning)
            Scheduler.Leave(this);
        else if (isStarted)
            Scheduler.Join(this);
        else
            Scheduler.AwaitStart(this, StartOrder);
        Call(IsRunning ? Callback.Enable : Callback.Disable);
    }

    internal bool IsOnActiveObject => SceneObject.IsActiveInTree && !IsDying;

    internal void StartIfRunning()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        Scheduler.Join(this);
        Call(Callback.Start);
    }

    private protected override void Release()
    {
        Reconcile();
        if (IsCreated)
            Call(Callback.Destroy);
        SceneObject.Forget(this);
    }
}
