namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The values of the DiscreteData table that fights read.</summary>
static class BattleTuning
{
    public static int CriticalEnergyBonusPercent => Read(6506025);

    public static int RoundEnergy => Read(6506026);

    public static int EnergyMax => Read(6506027);

    static int Read(int id) => CfgDiscreteDataTable.Instance.Require(id).Data[0];
}
