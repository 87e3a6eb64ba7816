namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Plain data that enters or leaves a maze run.</summary>
public abstract class BaseMazePOD : DictionaryRecord;
