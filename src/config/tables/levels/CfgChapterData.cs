namespace Halvrin.Tavrune.Config;

public sealed class CfgChapterTable : CfgTable<CfgChapterTable, CfgChapterData>;

/// <summary>A group of mazes that share their rules.</summary>
public sealed class CfgChapterData : BaseCfgChapterData;

public abstract class BaseCfgChapterData : BaseCfgData<CfgChapterTable>
{
    /// <summary>Decides whether runes, monster scaling and equipment are in play.</summary>
    public int Type { get; private set; }

    public int Order { get; private set; }
    public bool CloudSave { get; private set; }
    public string Bg { get; private set; }
    public string ChapterTypeName { get; private set; }
    public string Alias { get; private set; }
    public string Name { get; private set; }
    public string BackgroundRes { get; private set; }
    public string ChapterMapRes { get; private set; }
    public int LockCondition { get; private set; }
    public string ChapterDesc { get; private set; }
    public int BGM { get; private set; }
}
