namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>An output of a maze run. It belongs to its receiver: the run never changes one after sending it.</summary>
/// <remarks>
/// Class and property names are read by the server and the scripts. The JSON reader matches each constructor parameter
/// with the property of the same name.
/// </remarks>
public abstract class BaseMazeCommand : DictionaryRecord;
