namespace Halvrin.Tavrune.Engine.Objects;

public abstract partial class Component
{
    /// <summary>Once, inside the call that adds the component or first activates its object, even when it is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame callback.</summary>
    protected virtual void OnStart() { }

    /// <summary>Once for every <see cref="Time.PhysicsStep"/> of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After the routines and before the late update: the moment at which animation players advance.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>After all cameras have drawn.</summary>
    protected virtual void OnRendered() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose create callback has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>This object or an ancestor is about to get another parent.</summary>
    protected virtual void OnParentChanging() { }

    /// <summary>This object or an ancestor got another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnRectSizeChanged() { }

    protected virtual void OnCanvasHierarchyChanged() { }

    /// <summary>A clip wrote to members of this component.</summary>
    protected virtual void OnAnimated() { }

    /// <summary>The camera on this object is about to draw.</summary>
    protected virtual void OnBeforeCamera() { }

    /// <summary>The camera on this object has drawn.</summary>
    protected virtual void OnAfterCamera() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnLowMemory() { }

    protected virtual void OnQuit() { }

    internal void CallFocus(bool hasFocus) => EngineLog.Guard(() => OnFocus(hasFocus), this);

    internal void CallPause(bool isPaused) => EngineLog.Guard(() => OnPause(isPaused), this);

    internal void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.PhysicsStep: OnPhysicsStep(); break;
            case Callback.Animate: OnAnimate(); break;
            case Callback.Update: OnUpdate(); break;
            case Callback.LateUpdate: OnLateUpdate(); break;
            case Callback.Rendered: OnRendered(); break;
            case Callback.EndOfFrame: OnEndOfFrame(); break;
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Start: OnStart(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.ChildrenChanged: OnChildrenChanged(); break;
            case Callback.ParentChanging: OnParentChanging(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.RectSizeChanged: OnRectSizeChanged(); break;
            case Callback.CanvasHierarchyChanged: OnCanvasHierarchyChanged(); break;
            case Callback.Animated: OnAnimated(); break;
            case Callback.BeforeCamera: OnBeforeCamera(); break;
            case Callback.AfterCamera: OnAfterCamera(); break;
            case Callback.LowMemory: OnLowMemory(); break;
            case Callback.Quit: OnQuit(); break;
        }
    }
}
