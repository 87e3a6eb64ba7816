namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>An asset that cannot be read, with the file and the field at fault.</summary>
public sealed class AssetException(string file, string field, string problem)
    : Exception(field == "" ? $"{file}: {problem}" : $"{file}: {field}: {problem}");
