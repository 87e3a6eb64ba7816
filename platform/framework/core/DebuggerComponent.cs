namespace Halvrin.Tavrune.Framework.Core;

/// <summary>The developer's view of the framework, which every framework log line reaches through its sink.</summary>
public sealed class DebuggerComponent : FrameworkComponent
{
    /// <summary>
    /// The writer of every framework log line. It is static because the application installs it as it is created,
    /// before any component is looked up; until then the lines go to <see cref="DefaultLogWriter"/>.
    /// </summary>
    public static IFrameworkLogWriter? LogSink { get; set; }
}
