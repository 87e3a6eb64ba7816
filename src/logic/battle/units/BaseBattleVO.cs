namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Anything that lives in a fight. It takes the fight's next id when it is made, even if it is then dropped.</summary>
public abstract class BaseBattleVO(BaseLogicFight fight)
{
    public int ID { get; } = fight.AllocID();

    public BaseLogicFight Fight => fight;

    public override bool Equals(object? obj) => obj is BaseBattleVO other && other.GetType() == GetType() && other.ID == ID;

    public override int GetHashCode() => ID;
}

/// <summary>A player who takes part in a fight.</summary>
public sealed class BattlePlayerVO(BaseLogicFight fight, string pid) : BaseBattleVO(fight)
{
    public string Pid => pid;

    public bool Ready { get; set; }
}
