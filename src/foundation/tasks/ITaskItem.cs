namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>A step that takes time and can be composed with others.</summary>
public interface ITaskItem : IReset
{
    bool Start();

    /// <returns>Whether the item is finished.</returns>
    bool Update(float dt);

    void End();
}

public static class ITaskItemExt
{
    public static void Restart(this ITaskItem item)
    {
        item.End();
        item.Reset();
        item.Start();
    }
}

/// <summary>An item that needs no setting up or tearing down.</summary>
public abstract class TaskItemBase : ITaskItem
{
    public virtual void Reset() { }

    public virtual bool Start() => true;

    public abstract bool Update(float dt);

    public virtual void End() { }
}
