namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>A reusable worker that carries one task at a time through as many frames as it needs.</summary>
public interface ITaskAgent<T>
{
    T Task { get; }

    /// <summary>Called once, when the agent joins a manager.</summary>
    void Init();

    void Start(T task);

    /// <returns>Whether the task is finished.</returns>
    bool Update(float dt);

    void End();

    void Reset();
}

/// <summary>A manager's frame budget: started with every update, asked after each finished task whether it is spent.</summary>
public interface IMonitorAgent<T> : ITaskAgent<TaskManager<T>>;
