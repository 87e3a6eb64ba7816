using System.Reflection;
using System.Text;

namespace Halvrin.Tavrune.Scenarios.Tests.Harness;

/// <summary>
/// Asks the binding for members the way a script does: a member it does not know raises an error, one that holds nil
/// does not. Scripts run after these definitions call <c>has(holder, label, names)</c> and <c>settable(holder, label,
/// names)</c>, with the names in one string.
/// </summary>
static class ScriptLookups
{
    const string Functions = """
        local missing = {}
        function has(target, label, names)
            for name in names:gmatch("%S+") do
                if not pcall(function() return target[name] end) then
                    missing[#missing + 1] = label .. "." .. name
                end
            end
        end
        function settable(target, label, names)
            for name in names:gmatch("%S+") do
                if not pcall(function() target[name] = target[name] end) then
                    missing[#missing + 1] = label .. "." .. name .. "="
                end
            end
        end
        """;

    const BindingFlags Shared = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>The members that the lookups did not find, sorted, separated by spaces; empty when all resolve.</summary>
    public static string Missing(RunningGame game, string lookups) =>
        game.Lua<string>($"{Functions}\n{lookups}\ntable.sort(missing)\nreturn table.concat(missing, ' ')");

    /// <summary>
    /// Lookups of every event class exposed to the scripts under one of the namespaces: its id, its fields and its own
    /// operations.
    /// Classes of the namespaces in <paramref name="filledByTheirSender"/> are only looked up, not made.
    /// </summary>
    public static string EventLookups(IEnumerable<string> namespaces, params string[] filledByTheirSender)
    {
        var lua = new StringBuilder();
        var events = GameEntry.Lua.State.Types.All.Where(type =>
            type is { IsAbstract: false, Namespace: { } space } && type.IsSubclassOf(typeof(GameEvent))
            && namespaces.Any(prefix => space.StartsWith(prefix, StringComparison.Ordinal)));
        foreach (var type in events)
        {
            // Where an event offers the scripts only part of what it has, that part is what they count on.
            var surface = GameEntry.Lua.State.Types.SurfaceOf(type);
            bool Offered(string name) => surface is null || surface.Names.Contains(name);

            var statics = type.GetProperties(Shared).Select(property => property.Name)
                .Concat(type.GetFields(Shared).Where(field => field.DeclaringType != typeof(EventArgs)).Select(field => field.Name))
                .Where(Offered);
            lua.AppendLine($"has({type.Name}, '{type.Name}', '{string.Join(' ', statics)}')");
            if (type.GetConstructor(Type.EmptyTypes) is null || filledByTheirSender.Contains(type.Namespace) || !Offered("New"))
                continue;

            var own = type.GetProperties(Own).Select(property => property.Name)
                .Concat(type.GetMethods(Own).Where(method => !method.IsSpecialName).Select(method => method.Name))
                .Append("Id").Append("Clear").Distinct().Where(Offered);
            lua.AppendLine($"has({type.Name}.New(), '{type.Name}', '{string.Join(' ', own)}')");
        }
        return lua.ToString();
    }
}
