/*
 * Gives the script half of the binding its helpers on the host side. Register wraps each public
 * instance method declared here in a host function, with one shared instance as the target, and
 * returns a table from method name to function number. Calls then arrive through Overload, which
 * converts the arguments and pushes the results, so adding or renaming such a method changes what
 * scripts can look up.
 */
using System.Collections;
using System.Reflection;
using Halvrin.Tavrune.Engine.Runtime;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>What the script half of the binding asks of the host.</summary>
sealed class BindingServices(LuaState state)
{
    /// <summary>Registers every service, and returns their function numbers by name.</summary>
    public static LuaTable Register(LuaState state)
    {
        var services = new BindingServices(state);
        var numbers = state.CreateTable();
        foreach (var method in typeof(BindingServices).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            numbers[method.Name] = state.Register(new HostFunction(method.Name, [new Overload(state, method, services)]));
        return numbers;
    }

    /// <summary>Looks a member up the first time that a script names it. The numbers are those of host functions.</summary>
    public string? Resolve(int typeNumber, bool isStatic, string name, out int? first, out int? second)
    {
        // Both numbers are null when the name means nothing. Out parameters are pushed after the
        // result, so the caller passes three arguments and receives kind, first and second.
        var member = new MemberFinder(state, state.Types[typeNumber], isStatic).Find(name);
        (first, second) = (member?.First, member?.Second);
        return member?.Kind;
    }

    public string DescribeMissing(int typeNumber, string name)
    {
        var type = state.Types[typeNumber];
        return state.Types.Allows(type)
            ? $"{type.Name} has no member '{name}'"
            : $"{type.Name} has no member '{name}' for scripts: the type is not exposed";
    }

    public Type TypeOf(Type type) => type;

    public bool IsA(object? value, Type type) => type.IsInstanceOfType(value);

    public string? ToText(object value) => value.ToString();

    public bool AreEqual(object a, object b) => a.Equals(b);

    public void Report(string failure) => EngineLog.Error(failure);

    public byte[]? ReadFile(string name) => ScriptReader.Instance?.ReadFile(name);

    public LuaTable ToTable(IEnumerable items)
    {
        var table = state.CreateTable();
        if (items is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
                table[entry.Key] = entry.Value;
            return table;
        }

        // The key advances on a null item too, so later items keep their place: the third item
        // gets key 3 whatever the second one is.
        var key = 1;
        foreach (var item in items)
            table[key++] = item;
        return table;
    }
}
