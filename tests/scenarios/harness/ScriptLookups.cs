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

    /// <summary>The members that the lookups did not find, sorted, separated by spaces; empty when all resolve.</summary>
    public static string Missing(RunningGame game, string lookups) =>
        game.Lua<string>($"{Functions}\n{lookups}\ntable.sort(missing)\nreturn table.concat(missing, ' ')");
}
