namespace Halvrin.Tavrune.Scripting;

/// <summary>Supplies the text of every script that a state requires or loads by name.</summary>
public abstract class ScriptReader
{
    /// <summary>A new reader becomes the one that every state consults.</summary>
    protected ScriptReader() => Instance = this;

    public static ScriptReader? Instance { get; private set; }

    /// <summary>The script of a module or file name, or null when there is none.</summary>
    public abstract byte[]? ReadFile(string fileName);
}
