namespace Halvrin.Tavrune.Client.Game.Home.Events;

/// <summary>The player tapped a working building.</summary>
public sealed class HomelandClickFunctionDecorationEventArgs : GameEvent<HomelandClickFunctionDecorationEventArgs>
{
    /// <summary>Its decoration id.</summary>
    public int Cid { get; private set; }

    public bool IsOpen { get; private set; }

    public HomelandClickFunctionDecorationEventArgs Fill(int cid, bool isOpen)
    {
        (Cid, IsOpen) = (cid, isOpen);
        return this;
    }
}

/// <summary>The player tapped a chest.</summary>
public sealed class HomelandCollarChestEventArgs : GameEvent<HomelandCollarChestEventArgs>
{
    public int TreasureBoxID { get; private set; }

    public HomelandCollarChestEventArgs Fill(int treasureBoxID)
    {
        TreasureBoxID = treasureBoxID;
        return this;
    }
}

/// <summary>The scripts ask for a chest to open and go.</summary>
public sealed class HomelandPlayEndChestEventArgs : GameEvent<HomelandPlayEndChestEventArgs>
{
    public int TreasureBoxID { get; private set; }

    public HomelandPlayEndChestEventArgs Fill(int treasureBoxID)
    {
        TreasureBoxID = treasureBoxID;
        return this;
    }
}

/// <summary>A building's record was replaced.</summary>
public sealed class HomelandDecorateLevelUpEventArgs : GameEvent<HomelandDecorateLevelUpEventArgs>
{
    public int Cid { get; private set; }

    public HomelandDecorateLevelUpEventArgs Fill(int cid)
    {
        Cid = cid;
        return this;
    }
}

/// <summary>A plot's record was replaced.</summary>
public sealed class HomelandUpdatePlantEventArgs : GameEvent<HomelandUpdatePlantEventArgs>
{
    public int DecorateID { get; private set; }

    public HomelandUpdatePlantEventArgs Fill(int decorateID)
    {
        DecorateID = decorateID;
        return this;
    }
}

/// <summary>For the scripts to tell each other of a harvest.</summary>
public sealed class HomelandHarvestEventArgs(int buildingCid, int landCid) : GameEvent
{
    public static readonly int EventId = IdOf(typeof(HomelandHarvestEventArgs));

    public override int Id => EventId;
    public int BuildingCid => buildingCid;
    public int LandCid => landCid;

    public override void Clear()
    {
    }
}
