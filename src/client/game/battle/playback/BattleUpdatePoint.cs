namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>The moment of the playback at which a batch of update records is applied.</summary>
public enum BattleUpdatePoint { BattleStart, RoundStart, TurnStart, SkillStart, SkillHit, SkillEnd, TurnEnd, RoundEnd }
