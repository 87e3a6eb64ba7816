namespace Halvrin.Tavrune.Framework.Forms;

/// <summary>A screen or dialog: an instance of a template, which may be opened and closed many times.</summary>
public sealed class Form : Component
{
    /// <summary>That of the latest opening; it stays after the close.</summary>
    public int SerialId => Opening.SerialId;

    public string AssetName => Opening.AssetName;

    public FormGroup Group => Opening.Group;

    public bool PausesCovered => Opening.PausesCovered;

    public FormLogic Logic { get; internal set; } = null!;

    public bool IsOpen { get; internal set; }

    /// <summary>Counted from 1 for the lowest form of the group.</summary>
    public int DepthInGroup { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsCovered { get; private set; }

    /// <summary>A locked instance stays in the pool for good.</summary>
    public bool IsLocked
    {
        get => Opening.Instance.IsLocked;
        set => Opening.Instance.IsLocked = value;
    }

    internal FormOpening Opening { get; private set; } = null!;

    /// <summary>A form begins paused and covered, so that its logic hears of its first resume and reveal.</summary>
    internal void Begin(FormOpening opening) => (Opening, DepthInGroup, IsPaused, IsCovered) = (opening, 0, true, true);

    /// <summary>Tells the logic of the first difference between its state and the one given.</summary>
    /// <returns>Whether there was one.</returns>
    internal bool StepTowards(int depth, bool isCovered, bool isPaused)
    {
        if (DepthInGroup != depth)
        {
            DepthInGroup = depth;
            Notify(logic => logic.OnDepthChanged(Group.Depth, depth));
        }
        else if (isCovered && !IsCovered)
            SetCovered(true);
        else if (isPaused != IsPaused)
            SetPaused(isPaused);
        else if (IsCovered && !isCovered)
            SetCovered(false);
        else
            return false;
        return true;
    }

    /// <summary>One failing form must not disturb the others.</summary>
    internal void Notify(Action<FormLogic> hook)
    {
        if (Logic.IsAlive())
            EngineLog.Guard(() => hook(Logic), this);
    }

    void SetCovered(bool isCovered)
    {
        IsCovered = isCovered;
        Notify(isCovered ? logic => logic.OnCover() : logic => logic.OnReveal());
    }

    void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        Notify(isPaused ? logic => logic.OnPause() : logic => logic.OnResume());
    }
}

/// <summary>One request to open a form.</summary>
sealed record FormOpening(
    int SerialId, string AssetName, FormGroup Group, bool PausesCovered, object? UserData, PooledInstance Instance);
