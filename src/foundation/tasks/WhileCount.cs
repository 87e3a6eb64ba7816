/*
 * Drives one item through repeated passes, at most one finishing per update, and restarts it after
 * each.
 */
namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>Runs an item a number of times over.</summary>
public class WhileCount(ITaskItem item, int count) : ITaskItem
{
    readonly ITaskItem mTask = item;
    readonly int mCountMax = count;
    int mCountCur;

    public event Action? OnCompleteE;

    public bool Start()
    {
        mTask.Start();
        return true;
    }

    public bool Update(float dt)
    {
        if (mTask.Update(dt))
        {
            mCountCur++;
            mTask.Restart();
        }
        // With a count of 2, the second finished pass gives true; 0 gives true at the first
        // update.
        return mCountCur >= mCountMax;
    }

    public void End() => OnCompleteE?.Invoke();

    public void Reset() => mCountCur = 0;
}
