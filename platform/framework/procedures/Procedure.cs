namespace Halvrin.Tavrune.Framework.Procedures;

/// <summary>A phase of the application. Exactly one is current; each keeps its fields from visit to visit.</summary>
public abstract class Procedure
{
    internal ProcedureComponent Owner { private get; set; } = null!;

    /// <summary>Once, before any procedure is entered.</summary>
    protected internal virtual void OnInit() { }

    protected internal virtual void OnEnter() { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(bool isShutdown) { }

    protected internal virtual void OnDestroy() { }

    /// <inheritdoc cref="ProcedureComponent.ChangeTo"/>
    protected void ChangeTo<T>() where T : Procedure => ChangeTo(typeof(T));

    /// <inheritdoc cref="ProcedureComponent.ChangeTo"/>
    protected void ChangeTo(Type procedure) => Owner.ChangeTo(procedure);
}
