/*
 * Lets code name a scene instead of writing its row number, from 1 for Login to 12 for
 * CommonActivity; Undefined is 0, the value of an unset int.
 */
namespace Halvrin.Tavrune.Client.Shell.Constants;

/// <summary>The ids of the rows of the scene table.</summary>
public static class SceneID
{
    public const int Undefined = 0;
    public const int Login = 1;
    public const int MainCity = 2;
    public const int Maze = 3;
    public const int Battle = 4;
    public const int Home = 5;
    public const int TownArea = 6;
    public const int Girl = 7;
    public const int Dreamland = 8;
    public const int Panda = 9;
    public const int DualTeamExplore = 10;
    public const int Memory = 11;
    public const int CommonActivity = 12;
}
