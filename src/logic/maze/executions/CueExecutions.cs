namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Notice, then the texts for its placeholders.</summary>
sealed class NoticeExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Send(new NoticeCommand(Int(0), Args[1..]));
}

/// <summary>The text that names a step of the tutorial.</summary>
sealed class TriggerGuideExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Send(new TriggerGuideCommand(Args[0]));
}

/// <summary>Camera type.</summary>
sealed class ChangePlayerCameraExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) =>
        player.Send(new UpdatePlayerCameraCommand(player.PlayerCameraType = Int(0)));
}

/// <summary>1 to show the mini map.</summary>
sealed class MiniMapSwitchExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) =>
        player.Send(new MiniMapSwitchCommand(player.MiniMapSwitch = Int(0) == 1));
}

/// <summary>Stage. It opens even over another.</summary>
sealed class OpenMazeStageExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (player.MazeStageStatus)
            player.Logger.Warning("OpenMazeStageExecution status error");
        player.Send(new OpenStageCommand(Int(0)));
        player.MazeStageStatus = true;
    }
}

/// <summary>Asks the client to close the stage, which stays open until it says that it has.</summary>
sealed class CloseMazeStageExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Send(new CloseStageCommand());
}

/// <summary>Animation.</summary>
sealed class ShowMazeStageAnimationExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Send(new ShowMazeStageAnimationCommand(Int(0)));
}
