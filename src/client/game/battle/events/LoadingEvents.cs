namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>An asset of the battle starts to load.</summary>
public sealed class BattleLoadingResEventArgs : GameEvent<BattleLoadingResEventArgs>
{
    public int ResType { get; private set; }
    public string ResPath { get; private set; } = "";
    public int LoadResTotalNum { get; private set; }

    public BattleLoadingResEventArgs Fill(int resType, string resPath, int loadResTotalNum)
    {
        ResType = resType;
        ResPath = resPath;
        LoadResTotalNum = loadResTotalNum;
        return this;
    }
}

/// <summary>An asset of the battle has loaded or failed.</summary>
public sealed class BattleLoadingResOverEventArgs : GameEvent<BattleLoadingResOverEventArgs>
{
    public int ResLoadNum { get; private set; }
    public int LoadResTotalNum { get; private set; }
    public int ResType { get; private set; }

    public BattleLoadingResOverEventArgs Fill(int resLoadNum, int loadResTotalNum, int resType)
    {
        ResLoadNum = resLoadNum;
        LoadResTotalNum = loadResTotalNum;
        ResType = resType;
        return this;
    }
}

/// <summary>The stage is about to make its units: the attackers, then the defenders.</summary>
public sealed class CreateBattleUnitsEventArgs : GameEvent<CreateBattleUnitsEventArgs>
{
    public BattleUnitPOD[] ArrBattleUnitData { get; private set; } = null!;

    public CreateBattleUnitsEventArgs Fill(BattleUnitPOD[] arrBattleUnitData)
    {
        ArrBattleUnitData = arrBattleUnitData;
        return this;
    }
}

/// <summary>The entity of a unit has loaded.</summary>
public sealed class BattleUnitEntityLoadSucessEventArgs : GameEvent<BattleUnitEntityLoadSucessEventArgs>
{
    public int BattleUnitID { get; private set; }

    public BattleUnitEntityLoadSucessEventArgs Fill(int battleUnitID)
    {
        BattleUnitID = battleUnitID;
        return this;
    }
}

/// <summary>A unit has come on stage.</summary>
public sealed class BattleUnitCreatedEventArgs : GameEvent<BattleUnitCreatedEventArgs>
{
    public BattleUnit BattleUnit { get; private set; } = null!;

    public BattleUnitCreatedEventArgs Fill(BattleUnit battleUnit)
    {
        BattleUnit = battleUnit;
        return this;
    }
}

/// <summary>The stage and all its units have loaded.</summary>
public sealed class HideBattleUIContentEventArgs : GameEvent<HideBattleUIContentEventArgs>;

/// <summary>The opening begins.</summary>
public sealed class ShowBattleUIContentEventArgs : GameEvent<ShowBattleUIContentEventArgs>;

/// <summary>The opening is over.</summary>
public sealed class BattleStartEventArgs : GameEvent<BattleStartEventArgs>;
