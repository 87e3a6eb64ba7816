namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>An agent that holds its task from <see cref="Start"/> until <see cref="Reset"/>.</summary>
public abstract class TaskAgent<T> : ITaskAgent<T>
{
    public virtual T Task { get; protected set; } = default!;

    public virtual void Init() { }

    public virtual void Start(T task) => Task = task;

    public abstract bool Update(float dt);

    public virtual void End() { }

    public virtual void Reset() => Task = default!;
}
