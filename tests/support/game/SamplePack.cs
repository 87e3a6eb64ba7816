using System.Diagnostics;
using System.Reflection;

namespace Halvrin.Tavrune.Support.Game;

/// <summary>The sample game's sources, and their package beside the running program, where the client looks for it.</summary>
public static class SamplePack
{
    static readonly Lazy<string> Packed = new(Pack);

    public static string RepositoryRoot { get; } = Metadata("RepositoryRoot");

    /// <summary>The client's program as its own build left it: in a release build, compiled ahead of time.</summary>
    public static string ProgramFolder { get; } = Metadata("ProgramFolder");

    public static string Content => Path.Combine(RepositoryRoot, "content");

    /// <summary>The package's folder; the first use brings it up to date.</summary>
    public static string Package => Packed.Value;

    /// <summary>How to run one of our programs that was built beside this one, with its output captured.</summary>
    public static ProcessStartInfo Program(string name, params string[] arguments) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, name + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    static string Metadata(string key) =>
        typeof(SamplePack).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;

    // In a process of its own, since checking the content fills the process-wide tables.
    static string Pack()
    {
        var package = Path.Combine(AppContext.BaseDirectory, "package");
        var cache = Path.Combine(RepositoryRoot, "artifacts", "content-cache");
        using var packer = Process.Start(Program("Tavrune.Packer", Content, package, cache))!;
        var faults = packer.StandardError.ReadToEnd();
        packer.WaitForExit();
        return packer.ExitCode == 0 ? package : throw new InvalidOperationException("The content cannot be packed:\n" + faults);
    }
}
