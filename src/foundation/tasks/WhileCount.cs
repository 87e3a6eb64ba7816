namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>Runs an item a number of times over.</summary>
public class WhileCount(ITaskItem item, int count) : ITaskItem
{
    int mCountCur;

    public event Action? OnCompleteE;

    public bool Start()
    {
        item.Start();
        return true;
    }

    public bool Update(float dt)
    {
        if (item.Update(dt))
        {
            mCountCur++;
            item.Restart();
        }
        return mCountCur >= count;
    }

    public void End() => OnCompleteE?.Invoke();

    public void Reset() => mCountCur = 0;
}
