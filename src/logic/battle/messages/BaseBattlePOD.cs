namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Plain data that enters or leaves a fight.</summary>
public abstract class BaseBattlePOD : DictionaryRecord;
