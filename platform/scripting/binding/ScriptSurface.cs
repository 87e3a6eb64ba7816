namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>
/// The members of an exposed type that scripts may reach, where that is fewer than all its public ones. A member is
/// named once, static or not; "New" is the constructor and "[]" the indexer. Members declared on a kept base, or on one
/// of its own bases, are shown as that base shows them. Nested types are types of their own, not members.
/// </summary>
public sealed class ScriptSurface
{
    readonly HashSet<string> names = new(StringComparer.Ordinal);
    readonly HashSet<string> writable = new(StringComparer.Ordinal);
    readonly HashSet<string> writeOnly = new(StringComparer.Ordinal);
    readonly List<Type> keptBases = [];

    /// <summary>
    /// Members that scripts may read or call; a name that ends in "=" may be written too, and one that begins with "="
    /// may only be written.
    /// </summary>
    public static ScriptSurface Of(string members) => new ScriptSurface().And(members);

    public ScriptSurface And(string members)
    {
        foreach (var member in members.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = member.Trim('=');
            names.Add(name);
            if (member.StartsWith('='))
                writeOnly.Add(name);
            if (member.StartsWith('=') || member.EndsWith('='))
                writable.Add(name);
        }
        return this;
    }

    public ScriptSurface And(IEnumerable<string> members) => And(string.Join(' ', members));

    /// <summary>Members that scripts may also write, where the type lets anyone write them.</summary>
    public ScriptSurface AndSettable(string members) => And(string.Join(' ',
        members.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(member => member.TrimEnd('=') + "=")));

    /// <summary>What the base and its own bases declare stays as the base shows it.</summary>
    public ScriptSurface Keeping(Type baseType)
    {
        keptBases.Add(baseType);
        return this;
    }

    public IReadOnlyCollection<string> Names => names;

    public IReadOnlyList<Type> KeptBases => keptBases;

    public bool Writes(string name) => writable.Contains(name);

    public bool Reads(string name) => names.Contains(name) && !writeOnly.Contains(name);

    internal bool Has(string name) => names.Contains(name);

    internal Type? KeptBaseDeclaring(Type declaringType) => keptBases.Find(declaringType.IsAssignableFrom);
}
