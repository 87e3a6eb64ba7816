namespace Halvrin.Tavrune.Packer;

/// <summary>The content cannot be packed. Each line of the message names a file and what is wrong with it.</summary>
public sealed class ContentException(params IEnumerable<string> faults) : Exception(string.Join('\n', faults));
