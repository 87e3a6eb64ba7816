namespace Halvrin.Tavrune.Config;

/// <summary>The one object of a table class, which the class and its records both reach.</summary>
static class TableInstance<TTable>
    where TTable : BaseCfgTable, new()
{
    public static readonly TTable Value = new();
}
