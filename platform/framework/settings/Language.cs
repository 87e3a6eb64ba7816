namespace Halvrin.Tavrune.Framework.Settings;

/// <summary>Stored by name, so the numbers are free to change.</summary>
public enum Language
{
    Unspecified,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Vietnamese,
}
