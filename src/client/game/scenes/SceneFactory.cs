/*
 * Turns a scene id into a new scene object through a single switch, so a further kind of scene
 * needs an arm here. The object becomes SceneManager's CurrScene only once its Initialize runs.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>Makes the scene object of a scene id; the caller initialises it.</summary>
public static class SceneFactory
{
    /// <summary>
    /// Battle and unknown ids both throw ArgumentException, with different messages, so a caller
    /// never gets null.
    /// </summary>
    public static SceneBase CreateScene(int sceneId) => sceneId switch
    {
        SceneID.Login => new LoginScene(),
        SceneID.MainCity => new MainCityScene(),
        SceneID.Maze => new MazeScene(),
        SceneID.Battle => throw new ArgumentException("can not create battle scene"),
        SceneID.Home => new HomelandScene(),
        SceneID.TownArea => new TownAreaScene(),
        SceneID.Girl => new GirlScene(),
        SceneID.Dreamland => new DreamlandScene(),
        SceneID.Panda => new PandaScene(),
        SceneID.DualTeamExplore => new DualTeamExploreScene(),
        SceneID.Memory => new MemoryScene(),
        SceneID.CommonActivity => new CommonActivityScene(),
        _ => throw new ArgumentException($"can not create scene, sceneId = {sceneId}"),
    };
}
