namespace Halvrin.Tavrune.Framework.Core;

/// <summary>The framework was misused, or a fatal line was logged.</summary>
public class FrameworkException(string message) : Exception(message);
