/*
 * Registers the client's procedures with the procedure component and finds the procedure type that
 * belongs to a scene id. Install and OfScene draw on the same OfScenes instances, so one new entry
 * there serves both. The classes below add nothing to GameSceneProcedureBase except the id they
 * pass to its constructor.
 */
namespace Halvrin.Tavrune.Client.Shell.Procedures;

/// <summary>The catalogue of procedures.</summary>
static class GameProcedures
{
    /// <summary>Battles have none: they run on top of the scene that starts them.</summary>
    static readonly GameSceneProcedureBase[] OfScenes =
    [
        new ProcedureLogin(),
        new ProcedureMainCity(),
        new ProcedureMaze(),
        new ProcedureHome(),
        new ProcedureTownArea(),
        new ProcedureGirl(),
        new ProcedureDreamland(),
        new ProcedurePanda(),
        new ProcedureDualTeamExplore(),
        new ProcedureMemory(),
        new ProcedureCommonActivity(),
    ];

    /// <summary>
    /// The launch procedure is passed apart from the others. The spread appends the scene
    /// procedures after the four start-up ones.
    /// </summary>
    public static void Install(ProcedureComponent component) => component.SetProcedures(
        new ProcedureLaunch(),
        [new ProcedureCheckVersion(), new ProcedureUpdateResource(), new ProcedurePreload(), new ProcedureReset(), .. OfScenes]);

    /// <summary>
    /// Returns null for an id that no entry carries, and the first entry if two share one.
    /// </summary>
    public static Type? OfScene(int sceneId) => Array.Find(OfScenes, procedure => procedure.GetSceneID() == sceneId)?.GetType();
}

public sealed class ProcedureMainCity() : GameSceneProcedureBase(SceneID.MainCity);

public sealed class ProcedureHome() : GameSceneProcedureBase(SceneID.Home);

public sealed class ProcedureTownArea() : GameSceneProcedureBase(SceneID.TownArea);

public sealed class ProcedureGirl() : GameSceneProcedureBase(SceneID.Girl);

public sealed class ProcedureDreamland() : GameSceneProcedureBase(SceneID.Dreamland);

public sealed class ProcedurePanda() : GameSceneProcedureBase(SceneID.Panda);

public sealed class ProcedureDualTeamExplore() : GameSceneProcedureBase(SceneID.DualTeamExplore);

public sealed class ProcedureMemory() : GameSceneProcedureBase(SceneID.Memory);

public sealed class ProcedureCommonActivity() : GameSceneProcedureBase(SceneID.CommonActivity);
