using System.Reflection;
using Halvrin.Tavrune.Client.Shell.Scripts.Api;
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>
/// The one list of what the scripts can reach. Each type is a global of its own name. Scripts are downloaded code, so
/// of the game's own classes they get exactly those named here; of the platform, its public kinds of object.
/// </summary>
static partial class ScriptTypes
{
    public static readonly Assembly[] Modules =
    [
        typeof(SceneObject).Assembly, typeof(BaseComponent).Assembly, typeof(GameLog).Assembly, typeof(ConfigUtil).Assembly,
        typeof(GameEntry).Assembly,
    ];

    /// <summary>The platform's assemblies, which know nothing of this game.</summary>
    static readonly Assembly[] Platform = [typeof(SceneObject).Assembly, typeof(BaseComponent).Assembly];

    /// <summary>Every public class of these families in the platform's assemblies is exposed.</summary>
    static readonly Type[] PlatformFamilies =
        [typeof(EngineObject), typeof(GameEvent), typeof(Enum), typeof(GestureRecognizer), typeof(UIEvent)];

    static readonly Type[] PlatformOthers =
    [
        // Engine
        typeof(Application), typeof(EngineLog), typeof(Input), typeof(Layers), typeof(Screen), typeof(SharedRandom),
        typeof(Time), typeof(World), typeof(Scene), typeof(Queries), typeof(FlatHit), typeof(Curve), typeof(ClipState),
        typeof(TrackEntry), typeof(Tween), typeof(Signal), typeof(UIExtensions), typeof(PropertyBlock),

        // Framework
        typeof(AssetCallbacks), typeof(FormGroup), typeof(SoundGroup), typeof(SoundParameters), typeof(TcpChannel),

        // Files and dates, for the script API's file functions
        typeof(FileStream), typeof(DirectoryInfo), typeof(DateTime),
    ];

    /// <summary>All the game's own types that the scripts can reach: the listed classes, events and tables.</summary>
    public static IEnumerable<Type> Own => Game.Concat(ScriptEvents.Listed).Concat(TablesAndRecords);

    public static void ExposeTo(LuaState state)
    {
        state.Types.AddRange(PlatformOthers);
        state.Types.Add(typeof(Signal<>), "SignalOfValue");
        state.Types.AddRange(Platform.SelectMany(module => module.ExportedTypes).Where(IsOfPlatformFamily));
        state.Types.AddRange(Own);
        foreach (var (type, surface) in Surfaces)
            state.Types.Narrow(type, surface);
    }

    /// <summary>The listed classes of which the scripts reach only some public members, with those members.</summary>
    public static IEnumerable<(Type Type, ScriptSurface Surface)> Surfaces =>
        GameSurfaces.Select(entry => (entry.Key, entry.Value)).Concat(ScriptEvents.Narrowed);

    static bool IsOfPlatformFamily(Type type) =>
        !type.IsNested && !type.IsGenericType && Array.Exists(PlatformFamilies, family => type.IsAssignableTo(family));

    /// <summary>A table comes with the class of its records, whose fields the scripts read.</summary>
    static IEnumerable<Type> TablesAndRecords => Tables.SelectMany(table => new[] { table, RecordOf(table) });

    static Type RecordOf(Type table)
    {
        for (var type = table.BaseType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(CfgTable<,>))
                return type.GetGenericArguments()[1];
        }
        throw new InvalidOperationException($"{table} is no configuration table.");
    }
}
