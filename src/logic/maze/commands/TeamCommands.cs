using Halvrin.Tavrune.Logic.Battle;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The hit points or the skill energy of a doll changed.</summary>
public sealed class UpdateDollAttrCommand(int dollID, int attType, FixedPoint value) : BaseMazeCommand
{
    public int DollID => dollID;
    public int AttType => attType;
    public FixedPoint Value => value;
}

/// <summary>The whole team was healed or hurt.</summary>
public sealed class ChangeTroopHpCommand(FixedPoint percentage) : BaseMazeCommand
{
    public FixedPoint Percentage => percentage;
}

/// <summary>The whole team gained or lost skill energy.</summary>
public sealed class ChangeTroopSkillEnergyCommand(int percentage) : BaseMazeCommand
{
    public int Percentage => percentage;
}

/// <summary>The run waits for a <see cref="DollReviveOrder"/> that names this many dolls.</summary>
public sealed class StartReviveDollCommand(int dollNum) : BaseMazeCommand
{
    public int DollNum => dollNum;
}

/// <summary>Another character stands in as the avatar.</summary>
public sealed class UpdateTempHeroSoulCommand(int soulCid) : BaseMazeCommand
{
    public int SoulCid => soulCid;
}

/// <summary>The run waits for a <see cref="QuickFightCheckOrder"/>.</summary>
public sealed class QuickFightCheckCommand(int monsterTeamId) : BaseMazeCommand
{
    public int MonsterTeamId => monsterTeamId;
}

/// <summary>The driver is to play this fight and answer with a <see cref="FightOverOrder"/>.</summary>
public sealed class StartMazeFightCommand(long mazeID, FightPOD fightPOD) : BaseMazeCommand
{
    public long MazeID => mazeID;
    public FightPOD FightPOD => fightPOD;
}

/// <summary>A monster was met for the first time.</summary>
public sealed class NotifyMazeMonsterUnlockCommand(int cid) : BaseMazeCommand
{
    public int Cid => cid;
}

/// <summary>Dolls were added or changed.</summary>
[method: JsonConstructor]
public sealed class UpdateDollCommand(MazeDollPOD[] dolls) : BaseMazeCommand
{
    public UpdateDollCommand(MazeDollPOD doll) : this([doll]) { }

    public MazeDollPOD[] Dolls => dolls;
}
