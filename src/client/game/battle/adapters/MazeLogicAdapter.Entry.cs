using System.Collections;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

public sealed partial class MazeLogicAdapter
{
    /// <summary>The entry that is under way, if one is.</summary>
    Entry? entry;

    /// <summary>What a finished entry left for the next tick, to go ahead of all that was queued meanwhile.</summary>
    List<BaseMazeOrder>? entryOrders;

    /// <summary>Entries run one after another, so that an abandoned one cannot replace the run of a later one.</summary>
    Task lastEntry = Task.CompletedTask;

    /// <summary>Starts, restores or joins the run that an entry record describes.</summary>
    public void EnterMaze(LuaTable maze)
    {
        _commandSwitchOn = true;
        Entry started;
        using (maze)
            started = new Entry(CSLuaConverter.LuaTableToDic(maze));
        lock (_createMazeLock)
        {
            (_isLocalMaze, _currMazeID, _currPlayerID) = (started.IsLocal, started.MazeID, started.PlayerID);
            (entry, entryOrders) = (started, null);
            _orderQueue.Clear();
        }

        if (SUB_LOGIC_THREAD_MODE)
            lastEntry = lastEntry.ContinueWith(_ => Enter(started), TaskContinuationOptions.LongRunning);
        else
            Enter(started);
    }

    void Enter(Entry started)
    {
        List<BaseMazeOrder>? orders = null;
        var isNew = false;
        try
        {
            (orders, isNew) = PrepareRun(started);
            orders.ForEach(Trace);
            orders.ForEach(order => order.pid = started.PlayerID);
        }
        catch (Exception failure)
        {
            _Logger.Error($"{failure.Message}\n{failure.StackTrace}");
        }

        lock (_createMazeLock)
        {
            if (entry != started)
            {
                if (started.IsLocal)
                    MazeManager.Instance.ShutDownMaze(started.MazeID);
                return;
            }

            // A new run is registered in the same hold that hands its init order on, or a tick would run a frame of
            // a run that has not been set up.
            if (isNew && orders is not null)
                MazeManager.Instance.CreateMaze(started.MazeID);
            (entry, entryOrders) = (null, orders);
        }
    }

    /// <summary>Restores a saved local run, and returns the orders with which the player enters.</summary>
    /// <returns>And whether they begin a new run, which is still to be registered.</returns>
    (List<BaseMazeOrder> Orders, bool IsNew) PrepareRun(Entry started)
    {
        var enter = new EnterMazeOrder();
        enter.Parse(started.Record);
        if (!started.IsLocal)
            return ([enter], false);

        var instance = CfgMazeInstanceTable.Instance.Require(started.Record.ReadInt("mazeCid"));
        if (ReadSavedRun(started.Record, instance.Version) is { } saved)
        {
            // A run clears these when it reads them, so no saved list has them.
            if (saved.OfType<EnterMazeOrder>().FirstOrDefault() is { } first)
                (first.PlayerData, first.CarryItems) = (enter.PlayerData, enter.CarryItems);
            MazeManager.Instance.RestoreMaze(started.MazeID, saved);
            return ([enter], false);
        }

        var seed = started.Record.ReadInt("randomSeed");
        return ([new MazeInitOrder { ID = started.MazeID, CID = instance.Id, RandomSeed = seed }, enter], true);
    }

    List<BaseMazeOrder>? ReadSavedRun(IDictionary? record, int currentVersion)
    {
        var text = record.ReadText("saveData");
        if (text == "" || record.ReadInt("saveVersion") != currentVersion)
            return null;
        try
        {
            return RemoteLogicText.Unpack<BaseMazeOrder>(text);
        }
        catch (Exception)
        {
            _Logger.Error("restoreMaze json is error, json={0}", text);
            return null;
        }
    }

    sealed class Entry(IDictionary? record)
    {
        public IDictionary? Record { get; } = record;
        public bool IsLocal { get; } = record.ReadBool("isLocal");
        public long MazeID { get; } = record.ReadLong("id");
        public string PlayerID { get; } = record.RequireTable("mazePlayer").RequireTable("baseInfo").ReadText("pid");
    }
}
