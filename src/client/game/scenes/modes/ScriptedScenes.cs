/*
 * Gives each scripted scene a type of its own, differing only in the id it passes to the
 * ScriptedScene constructor, which GetSceneID returns. Neither Initialize nor Shutdown is
 * overridden here, so the behaviour of SceneBase applies unchanged.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>A scene that leaves all its work to the scripts.</summary>
public abstract class ScriptedScene(int sceneId) : SceneBase
{
    public override int GetSceneID() => sceneId;
}

public sealed class LoginScene() : ScriptedScene(SceneID.Login);

public sealed class MazeScene() : ScriptedScene(SceneID.Maze);

public sealed class TownAreaScene() : ScriptedScene(SceneID.TownArea);

public sealed class DreamlandScene() : ScriptedScene(SceneID.Dreamland);

public sealed class PandaScene() : ScriptedScene(SceneID.Panda);

public sealed class DualTeamExploreScene() : ScriptedScene(SceneID.DualTeamExplore);

public sealed class MemoryScene() : ScriptedScene(SceneID.Memory);

public sealed class CommonActivityScene() : ScriptedScene(SceneID.CommonActivity);
