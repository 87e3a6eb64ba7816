namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>A data object of the client that the scripts can see.</summary>
public abstract class BaseData
{
    public abstract void Destroy();
}
