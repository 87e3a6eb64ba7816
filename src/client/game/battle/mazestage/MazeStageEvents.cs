namespace Halvrin.Tavrune.Client.Game.Battle.MazeStage;

/// <summary>The stage has come to its next line of dialog.</summary>
public sealed class MazeStageNextDialogEventArgs : GameEvent<MazeStageNextDialogEventArgs>;

/// <summary>A speech bubble is to be shown over the objects of the stage that it follows.</summary>
public sealed class MazeStageShowBubbleEventArgs : GameEvent<MazeStageShowBubbleEventArgs>
{
    public int Type { get; private set; }
    public int BubbleId { get; private set; }
    public string[]? PointNames { get; private set; }

    public MazeStageShowBubbleEventArgs Fill(int type, int bubbleId, string[] pointNames)
    {
        (Type, BubbleId, PointNames) = (type, bubbleId, pointNames);
        return this;
    }
}

/// <summary>A speech bubble is to go; zeros and no point name leave it to the scripts which.</summary>
public sealed class MazeStageHideBubbleEventArgs : GameEvent<MazeStageHideBubbleEventArgs>
{
    public int Type { get; private set; }
    public int BubbleId { get; private set; }
    public string? PointName { get; private set; }

    public MazeStageHideBubbleEventArgs Fill(int type, int bubbleId, string? pointName)
    {
        (Type, BubbleId, PointName) = (type, bubbleId, pointName);
        return this;
    }
}

/// <summary>A stage's clip asks the scripts for something of their own, in a text that only they read.</summary>
public sealed class MazeAnimationCustomEventEventArgs : GameEvent<MazeAnimationCustomEventEventArgs>
{
    public string? ParamStr { get; private set; }

    public MazeAnimationCustomEventEventArgs Fill(string? paramStr)
    {
        ParamStr = paramStr;
        return this;
    }
}
