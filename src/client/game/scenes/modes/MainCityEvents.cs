namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>Raised by the scripts: whether the city's view may move, and with it whether taps on town areas count.</summary>
public sealed class MainCityMoveEventArgs : GameEvent<MainCityMoveEventArgs>
{
    bool _canMoveMainCtiyCamera;

    public bool CanMoveMainCtiyCamera => _canMoveMainCtiyCamera;

    public MainCityMoveEventArgs Fill(bool canMove)
    {
        _canMoveMainCtiyCamera = canMove;
        return this;
    }
}

/// <summary>The player tapped the town area of that row.</summary>
public sealed class TownAreaTapGestureEventArgs : GameEvent<TownAreaTapGestureEventArgs>
{
    int _cid;

    public int Cid
    {
        get => _cid;
        set => _cid = value;
    }

    public TownAreaTapGestureEventArgs Fill(int cid)
    {
        _cid = cid;
        return this;
    }
}
