namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>Raised by the scripts: whether the city's view may move, and with it whether taps on town areas count.</summary>
public sealed class MainCityMoveEventArgs : GameEvent<MainCityMoveEventArgs>
{
    public bool CanMoveMainCtiyCamera { get; private set; }

    public MainCityMoveEventArgs Fill(bool canMove)
    {
        CanMoveMainCtiyCamera = canMove;
        return this;
    }
}

/// <summary>The player tapped the town area of that row.</summary>
public sealed class TownAreaTapGestureEventArgs : GameEvent<TownAreaTapGestureEventArgs>
{
    public int Cid { get; set; }

    public TownAreaTapGestureEventArgs Fill(int cid)
    {
        Cid = cid;
        return this;
    }
}
