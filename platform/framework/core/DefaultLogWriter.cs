namespace Halvrin.Tavrune.Framework.Core;

public enum FrameworkLogLevel { Debug, Info, Warning, Error, Fatal }

/// <summary>Where the framework's log lines go.</summary>
public interface IFrameworkLogWriter
{
    void Write(FrameworkLogLevel level, string message);
}

/// <summary>Writes the framework's lines to the engine's log.</summary>
public sealed class DefaultLogWriter : IFrameworkLogWriter
{
    public static readonly DefaultLogWriter Instance = new();

    /// <exception cref="FrameworkException">For a fatal line, carrying the message.</exception>
    public void Write(FrameworkLogLevel level, string message)
    {
        switch (level)
        {
            // Debug lines stay in the code and out of the log.
            case FrameworkLogLevel.Debug:
                break;
            case FrameworkLogLevel.Info:
                EngineLog.Info(message);
                break;
            case FrameworkLogLevel.Warning:
                EngineLog.Warning(message);
                break;
            case FrameworkLogLevel.Error:
                EngineLog.Error(message);
                break;
            default:
                throw new FrameworkException(message);
        }
    }
}
