namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A message, with the texts for its placeholders.</summary>
public sealed class NoticeCommand(int noticeID, string[] args) : BaseMazeCommand
{
    public int NoticeID => noticeID;
    public string[] Args => args;
}

/// <summary>A step of the tutorial is due.</summary>
public sealed class TriggerGuideCommand(string param) : BaseMazeCommand
{
    public string Param => param;
}

/// <summary>The camera is to change.</summary>
public sealed class UpdatePlayerCameraCommand(int playerCameraType) : BaseMazeCommand
{
    public int PlayerCameraType => playerCameraType;
}

/// <summary>The mini map is to be shown or hidden.</summary>
public sealed class MiniMapSwitchCommand(bool onOff) : BaseMazeCommand
{
    public bool OnOff => onOff;
}

/// <summary>A stage is to be shown. Nobody moves until a <see cref="CloseMazeStageOrder"/>.</summary>
public sealed class OpenStageCommand(int id) : BaseMazeCommand
{
    public int Id => id;
}

/// <summary>The stage is to play an animation.</summary>
public sealed class ShowMazeStageAnimationCommand(int animationCid) : BaseMazeCommand
{
    public int AnimationCid => animationCid;
}

/// <summary>The client is to close the stage.</summary>
public sealed class CloseStageCommand : BaseMazeCommand;
