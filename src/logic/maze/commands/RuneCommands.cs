using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A rune was gained, strengthened or lost, or its objective advanced.</summary>
public sealed class NotifyUpdateRuneCommand(MazeRunePOD rune, bool isRemove) : BaseMazeCommand
{
    public MazeRunePOD Rune => rune;
    public bool IsRemove => isRemove;
}

/// <summary>A rune reached a new level.</summary>
public sealed class RuneStrengthenCommand(int runeId, int level) : BaseMazeCommand
{
    public int RuneId => runeId;
    public int Level => level;
}

/// <summary>A rune is to be shown at work.</summary>
public sealed class RuneEffectCommand(int runeId) : BaseMazeCommand
{
    public int RuneId => runeId;
}

/// <summary>A rune turned into another.</summary>
public sealed class RuneEvolutionCommand(int originalRune, int evolutionRune) : BaseMazeCommand
{
    public int OriginalRune => originalRune;
    public int EvolutionRune => evolutionRune;
}

/// <summary>A rune turned into several.</summary>
public sealed class RuneSplitCommand(int runeId, List<int> spliteRunes) : BaseMazeCommand
{
    public int RuneId => runeId;
    public List<int> SpliteRunes => spliteRunes;
}

/// <summary>The run waits for a <see cref="ChooseRuneOrder"/>.</summary>
public sealed class OpenChooseRuneCommand(List<int> runes, int crystal) : BaseMazeCommand
{
    public List<int> Runes => runes;
    /// <summary>What declining pays.</summary>
    public int Crystal => crystal;
}

/// <summary>The run waits for a <see cref="ReplaceRuneOrder"/>.</summary>
public sealed class OpenReplaceRuneCommand(List<int> replaceRunes, List<int> beReplaceRunes) : BaseMazeCommand
{
    public List<int> ReplaceRunes => replaceRunes;
    public List<int> BeReplaceRunes => beReplaceRunes;
}

/// <summary>Runes may be strengthened until a <see cref="CloseStrengthRuneOrder"/>.</summary>
public sealed class OpenStrengthRuneCommand(int count, FixedPoint runeStrengthCostChange) : BaseMazeCommand
{
    public int Count => count;
    public FixedPoint RuneStrengthCostChange => runeStrengthCostChange;
}

/// <summary>A strengthening was paid for, and this many are left.</summary>
public sealed class StrengthRuneSuceessCommand(int count) : BaseMazeCommand
{
    public int Count => count;
}

/// <summary>The run waits for a <see cref="ReMakeRuneOrder"/>.</summary>
public sealed class OpenReMakeRuneCommand(int count, int buffChangePrice) : BaseMazeCommand
{
    public int Count => count;
    public int BuffChangePrice => buffChangePrice;
}

/// <summary>The run waits for a <see cref="ReMakeChooseRuneOrder"/>.</summary>
public sealed class ReMakeChooseRuneCommand(List<int> runeList) : BaseMazeCommand
{
    public List<int> RuneList => runeList;
}

/// <summary>The rune shop was opened or restocked. It stays open until a <see cref="CloseRuneShopOrder"/>.</summary>
public sealed class OpenRuneShopCommand(MazeRuneShopPOD shopData) : BaseMazeCommand
{
    public MazeRuneShopPOD ShopData => shopData;
}

/// <summary>Runes were won or bought.</summary>
[method: JsonConstructor]
public sealed class RuneGetCommand(List<int> runes) : BaseMazeCommand
{
    public RuneGetCommand(int rune) : this([rune]) { }

    public List<int> Runes => runes;
}
