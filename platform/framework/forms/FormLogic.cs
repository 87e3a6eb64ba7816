namespace Halvrin.Tavrune.Framework.Forms;

/// <summary>
/// The behaviour of a form, on the root of its template. Only the base <see cref="OnOpen"/> and <see cref="OnClose"/>
/// switch the object on and off, so a logic that puts its close off still gets its frame callbacks.
/// </summary>
public abstract class FormLogic : Component
{
    public Form Form { get; internal set; } = null!;

    /// <summary>Once per instance. An exception fails the opening and destroys the instance.</summary>
    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnOpen(object? userData) => SetVisible(true);

    protected internal virtual void OnClose(bool isShutdown, object? userData) => SetVisible(false);

    /// <summary>A form above, in the same group, pauses those it covers. A paused form gets no updates.</summary>
    protected internal virtual void OnPause() { }

    protected internal virtual void OnResume() { }

    /// <summary>The form is no longer the top one of its group.</summary>
    protected internal virtual void OnCover() { }

    protected internal virtual void OnReveal() { }

    protected internal virtual void OnRefocus(object? userData) { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    /// <param name="depthInUIGroup">Counted from 1 for the lowest form of the group.</param>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    protected virtual void SetVisible(bool visible) => SceneObject.Active = visible;

    /// <summary>The pool gives the instance up.</summary>
    protected internal virtual void BeforeDestroy() { }
}
