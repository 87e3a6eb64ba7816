namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Compares a rune with a wanted type, quality and feature.</summary>
static class RuneTraits
{
    public const int Count = 3;

    const int Any = -1;

    public static int CountMatches(this CfgRuneData rune, int type, int quality, int feature) =>
        Point(type, rune.Type) + Point(quality, rune.Quality) + Point(feature, rune.Feature);

    static int Point(int wanted, int actual) => wanted == Any || wanted == actual ? 1 : 0;
}
