namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>Sits in a door's art, which may use it to match the door to a wallpaper.</summary>
public sealed class HomelandDoorComponent : Component
{
    public SceneObject? OutObject;
    public List<HomelandWallGroup> OutWallGroups = [];
    public bool IsDrag;

    public void SetDoorStyle(int wallID)
    {
        if (OutWallGroups.FindLast(group => group.WallID == wallID) is { } style)
            OutObject.OrNull()?.Get<SpriteRenderer>()?.Sprite = style.TargetImg;
    }
}

/// <summary>The door that goes with a wallpaper.</summary>
public sealed class HomelandWallGroup
{
    public int WallID;
    public Sprite? TargetImg;
}
