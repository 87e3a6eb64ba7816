namespace Halvrin.Tavrune.Client.Resources.Updating;

/// <summary>A small task of the checker: its start, its frames until it is finished, and its end.</summary>
public sealed class TaskLiteInfo
{
    public int Id { get; internal set; }
    public Action? OnEnter { get; internal set; }

    /// <summary>Receives the frame's time and tells whether the task is finished.</summary>
    public Func<float, bool>? OnUpdate { get; internal set; }

    public Action? OnExit { get; internal set; }
}

public sealed class TaskLiteAgent : TaskAgent<TaskLiteInfo>
{
    public override void Start(TaskLiteInfo task)
    {
        base.Start(task);
        task.OnEnter?.Invoke();
    }

    public override bool Update(float dt) => Task.OnUpdate?.Invoke(dt) ?? false;

    public override void End() => Task.OnExit?.Invoke();

    public override void Reset()
    {
        (Task.OnEnter, Task.OnUpdate, Task.OnExit, Task.Id) = (null, null, null, 0);
        base.Reset();
    }
}

/// <summary>Runs tasks one at a time, in the order in which they were added.</summary>
public sealed class TaskManagerLite
{
    readonly TaskManager<TaskLiteInfo> manager = new();
    int lastId;

    public TaskManagerLite() => manager.AddAgent(new TaskLiteAgent());

    public bool IsIdle => manager.IsIdle;

    /// <param name="onUpdate">Without one, the task is finished at its first update.</param>
    /// <returns>The task's id, counted from 1.</returns>
    public int AddTask(Action? onEnter, Func<float, bool>? onUpdate, Action? onExit)
    {
        var task = new TaskLiteInfo { Id = ++lastId, OnEnter = onEnter, OnUpdate = onUpdate ?? (_ => true), OnExit = onExit };
        manager.AddTask(task);
        return task.Id;
    }

    public void Update(float dt) => manager.Update(dt);
}
