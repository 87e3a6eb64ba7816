namespace Halvrin.Tavrune.Framework.Procedures;

/// <summary>Holds one instance of every procedure, and updates the current one.</summary>
public sealed class ProcedureComponent : FrameworkComponent, IFrameworkModule
{
    readonly Dictionary<Type, Procedure> procedures = [];
    Procedure? entrance;

    public Procedure? Current { get; private set; }

    int IFrameworkModule.Priority => ModulePriority.Procedures;

    /// <summary>The entrance is entered in the next tick, when every component has started.</summary>
    public void SetProcedures(Procedure entrance, params Procedure[] others)
    {
        if (procedures.Count > 0)
            throw new FrameworkException("The procedures are already set.");
        this.entrance = entrance;
        foreach (var procedure in others.Prepend(entrance))
        {
            procedures.Add(procedure.GetType(), procedure);
            procedure.Owner = this;
        }
    }

    public Procedure GetProcedure(Type type) =>
        procedures.GetValueOrDefault(type) ?? throw new FrameworkException($"There is no procedure {type.Name}.");

    /// <summary>Leaves the current procedure and enters the given one before it returns, even when they are the same.</summary>
    public void ChangeTo(Type procedure)
    {
        var next = GetProcedure(procedure);
        Current?.OnLeave(isShutdown: false);
        Current = next;
        next.OnEnter();
    }

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds)
    {
        if (entrance is not { } first)
        {
            Current?.OnUpdate(elapseSeconds, realElapseSeconds);
            return;
        }
        entrance = null;
        foreach (var procedure in procedures.Values)
            procedure.OnInit();
        ChangeTo(first.GetType());
    }

    void IFrameworkModule.Shutdown()
    {
        if (Current is not { } last)
            return;
        EngineLog.Guard(() => last.OnLeave(isShutdown: true), this);
        Current = null;
        foreach (var procedure in procedures.Values)
            EngineLog.Guard(procedure.OnDestroy, this);
    }
}
