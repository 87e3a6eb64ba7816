namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The codes by which trigger parameters name the outcome of an attack. One attack raises several.</summary>
static class HitResult
{
    public const int Effective = 0;
    public const int Critical = 1;
    public const int Missed = 2;
    public const int Blocked = 3;
    public const int Immune = 4;
    public const int NotCritical = 5;
    public const int NotBlocked = 6;
    public const int Hit = 7;

    /// <summary>The codes of a hit that is about to land, in the order in which they are offered.</summary>
    public static int[] Before(BattleSkillHitPOD hit) =>
        [Effective, hit.Crit ? Critical : NotCritical, hit.Block ? Blocked : NotBlocked];

    /// <summary>The codes of a finished attack, in the order in which they are offered.</summary>
    public static IEnumerable<int> After(BattleSkillHitPOD hit)
    {
        if (hit.Hit && !hit.Immunity)
            yield return Effective;
        if (hit.Crit)
            yield return Critical;
        yield return hit.Hit ? Hit : Missed;
        if (hit.Block)
            yield return Blocked;
        if (hit.Immunity)
            yield return Immune;
        if (hit.Hit && !hit.Crit)
            yield return NotCritical;
        if (hit.Hit && !hit.Block)
            yield return NotBlocked;
    }
}
