namespace Halvrin.Tavrune.Scenarios.Tests.Harness;

/// <summary>
/// Places for whole clients, shared by every test run of this user on the machine, so that two runs at once, or a run
/// beside other heavy work, still leave each client the memory and time it needs. A place is a locked file, which the
/// system frees when its holder ends in any way.
/// </summary>
static class Slots
{
    /// <summary>Overrides the number of clients that may run at once.</summary>
    const string CountVariable = "TAVRUNE_SCENARIO_SLOTS";

    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(250);

    static readonly string Folder = Path.Combine(Path.GetTempPath(), $"tavrune-scenario-slots-{Environment.UserName}");

    /// <summary>A client takes a few hundred megabytes and, drawing in software, several cores.</summary>
    static int Count => int.TryParse(Environment.GetEnvironmentVariable(CountVariable), out var count) && count > 0
        ? count
        : Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    /// <summary>Waits for a free place; disposing the result gives it back.</summary>
    public static async Task<IDisposable> Take()
    {
        Directory.CreateDirectory(Folder);
        for (var turn = Random.Shared.Next(Count); ; turn++)
        {
            for (var i = 0; i < Count; i++)
            {
                try
                {
                    // On this platform an unshared file is an advisory lock, which conflicts also within one process.
                    return new FileStream(
                        Path.Combine(Folder, $"{(turn + i) % Count}.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException)
                {
                }
            }
            await Task.Delay(Poll);
        }
    }
}
