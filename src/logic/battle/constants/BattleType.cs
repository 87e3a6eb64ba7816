namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Where a fight comes from. Any other value is a fight started from the main city.</summary>
public static class BattleType
{
    public const int MAZE_FIGHT = 1;
}
