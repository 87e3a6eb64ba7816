/*
 * Judges one star rule, picked by its type number, against the player's state, the score and the
 * outcome at the moment of the call, and keeps nothing between calls.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The ways to earn a star.</summary>
static class StarCondition
{
    const int Cleared = 1;
    /// <summary>
    /// The limit is strict: a parameter of 1 allows no dead doll at all.
    /// </summary>
    const int ClearedWithFewDead = 2;
    const int ScoreReached = 3;
    const int TasksFinished = 4;
    const int ParamsReached = 5;
    const int ClearedInHealth = 6;

    public static bool IsMet(int type, string[] parameters, MazePlayerVO player, int exploreScore, bool success) => type switch
    {
        Cleared => success,
        ClearedWithFewDead => success && player.DollVOs.Count(doll => doll.IsDead) < parameters.IntAt(0),
        ScoreReached => exploreScore >= parameters.IntAt(0),
        TasksFinished => parameters.ToInts().All(player.FinishMazeTasks.Contains),
        ParamsReached => parameters.ToInts().Pairs().All(pair => player.GetPlayerParam(pair.First) >= pair.Second),
        ClearedInHealth => success && player.DollVOs.All(doll => HealthPercent(doll) >= parameters.IntAt(0)),
        _ => false,
    };

    /// <summary>
    /// A doll without maximum health counts as 0 percent, which avoids dividing by zero; 30 of 120
    /// gives 25.
    /// </summary>
    static FixedPoint HealthPercent(MazeDollVO doll) => doll.MaxHP == 0 ? 0 : 100 * doll.HP / doll.MaxHP;
}
