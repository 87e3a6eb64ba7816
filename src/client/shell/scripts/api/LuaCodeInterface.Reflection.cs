/*
 * Lets scripts find types by name and read fields, read properties or call methods on them through
 * reflection. A name goes through OwnModule to one of the listed assemblies, and the type found
 * there must pass Exposed. The overloads that take names end in those that take a Type, which do
 * the work inside Try, so a failure there is reported and becomes null.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

// Only the application's own code modules can be named, and no code is ever loaded from a path. Of their types, only
// those exposed to the scripts are found: scripts are downloaded, and reflection is no way around the list.
public static partial class LuaCodeInterface
{
    /// <summary>
    /// Covers private and static members too, so a static member is reached with a null
    /// objInstance.
    /// </summary>
    const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Loads nothing: it only checks that the path names a listed module, and throws if not.
    /// </summary>
    public static void LoadAssembly(string assemblyPath) => _ = ModuleAt(assemblyPath);

    public static Type? GetTypeFromFile(string assemblyPath, string className) => Exposed(ModuleAt(assemblyPath).GetType(className));

    public static object? GetFieldValue(string className, string fieldName, object? objInstance, string? assemblyName) =>
        GetFieldValue(FindType(className, assemblyName), fieldName, objInstance);

    /// <summary>
    /// Exposed is asked again here because a script can call this overload directly with a Type of
    /// its own. Null can mean a hidden type, a missing field, a failure or a field that holds null.
    /// </summary>
    public static object? GetFieldValue(Type? type, string fieldName, object? objInstance) =>
        Try(() => Exposed(type)?.GetField(fieldName, AnyMember)?.GetValue(objInstance), failure => EngineLog.Exception(failure));

    public static object? GetPropertyValue(string className, string propertyName, object? objInstance, string? assemblyName) =>
        GetPropertyValue(FindType(className, assemblyName), propertyName, objInstance);

    public static object? GetPropertyValue(Type? type, string propertyName, object? objInstance) =>
        Try(() => Exposed(type)?.GetProperty(propertyName, AnyMember)?.GetValue(objInstance), failure => EngineLog.Exception(failure));

    public static object? InvokeMethod(string className, string methodName, object?[]? parameters, object? objInstance, string? assemblyName) =>
        InvokeMethod(FindType(className, assemblyName), methodName, parameters, objInstance);

    /// <summary>
    /// The method is looked up by name alone, so an overloaded name raises an ambiguity exception,
    /// which Try turns into null.
    /// </summary>
    public static object? InvokeMethod(Type? type, string methodName, object?[]? parameters, object? objInstance) => Try(
        () => Exposed(type)?.GetMethod(methodName, AnyMember)?.Invoke(objInstance, parameters),
        failure => Console.WriteLine("An error occurred while invoking the method: " + failure.Message));

    /// <summary>
    /// Only the file name counts: "some/folder/Abc.dll" is looked up as "Abc".
    /// </summary>
    static Assembly ModuleAt(string path) =>
        OwnModule(Path.GetFileName(path).Replace(".dll", "")) ?? throw new ArgumentException($"{path} is not a module of the game.");

    /// <summary>
    /// An empty name means the assembly of this class; an unknown one gives null.
    /// </summary>
    static Assembly? OwnModule(string? name) => string.IsNullOrEmpty(name)
        ? typeof(LuaCodeInterface).Assembly
        : Array.Find(ScriptTypes.Modules, module => module.GetName().Name == name);

    static Type? FindType(string className, string? assemblyName) => Exposed(OwnModule(assemblyName)?.GetType(className));

    /// <summary>
    /// The match is exact, so a class derived from an exposed one has to be exposed itself.
    /// </summary>
    static Type? Exposed(Type? type) =>
        type is not null && GameEntry.Lua.State.Types.All.Contains(type) ? type : null;

    static object? Try(Func<object?> read, Action<Exception> report)
    {
        try
        {
            return read();
        }
        catch (Exception failure)
        {
            report(failure);
            return null;
        }
    }
}
