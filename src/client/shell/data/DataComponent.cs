namespace Halvrin.Tavrune.Client.Shell.Data;

/// <summary>Holds the client's live data for the life of the process. It is empty until the launch initialises it.</summary>
public sealed class DataComponent : FrameworkComponent
{
    [Transient]
    public BattleDataMgr Battle { get; private set; } = null!;

    [Transient]
    public HomelandDataMgr Homeland { get; private set; } = null!;

    public void Initialize() => (Battle, Homeland) = (new(), new());
}
