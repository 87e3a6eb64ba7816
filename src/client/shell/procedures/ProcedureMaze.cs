namespace Halvrin.Tavrune.Client.Shell.Procedures;

/// <summary>The maze scene, with which its run and any fight end.</summary>
public sealed class ProcedureMaze() : GameSceneProcedureBase(SceneID.Maze)
{
    protected override void OnLoadSceneComplete() => GameEntry.Event.FireNow(this, MazeLoadSceneCompleteEventArgs.Acquire());

    protected override void OnShutdown()
    {
        MazeLogicAdapter.Instance.ShutDownMaze();
        BattleLogicAdapter.Instance.ShutdownFight();
    }
}

public sealed class MazeLoadSceneCompleteEventArgs : GameEvent<MazeLoadSceneCompleteEventArgs>;
