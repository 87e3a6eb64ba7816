using System.Collections;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

public sealed partial class MazeLogicAdapter
{
    const int LoggedSaveLength = 200;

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
            lastEntry = lastEntry.ContinueWith(_ => EnterMazeInner(started), TaskContinuationOptions.LongRunning);
        else
            EnterMazeInner(started);
    }

    /// <summary>The inner entry, on a thread of its own unless in developer mode.</summary>
    void EnterMazeInner(Entry started)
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
    /// <remarks>
    /// A save that cannot be taken up begins a new run: its first snapshot then says that it restored nothing, which is how
    /// the scripts learn of it.
    /// </remarks>
    (List<BaseMazeOrder> Orders, bool IsNew) PrepareRun(Entry started)
    {
        var enter = new EnterMazeOrder();
        enter.Parse(started.Record);
        if (!started.IsLocal)
            return ([enter], false);

        var instance = CfgMazeInstanceTable.Instance.Require(started.Record.ReadInt("mazeCid"));
        if (ReadSavedRun(started.Record, instance.Version) is { } saved && Restore(started.MazeID, saved, enter))
            return ([enter], false);

        var seed = started.Record.ReadInt("randomSeed");
        return ([new MazeInitOrder { ID = started.MazeID, CID = instance.Id, RandomSeed = seed }, enter], true);
    }

    bool Restore(long mazeID, List<BaseMazeOrder> saved, EnterMazeOrder enter)
    {
        // A run clears these when it reads them, so no saved list has them.
        if (saved.OfType<EnterMazeOrder>().FirstOrDefault() is { } first)
            (first.PlayerData, first.CarryItems) = (enter.PlayerData, enter.CarryItems);
        try
        {
            MazeManager.Instance.RestoreMaze(mazeID, saved);
            return true;
        }
        catch (InvalidDataException refusal)
        {
            _Logger.Warning("The saved run {0} is not taken up: {1}", mazeID, refusal.Message);
            return false;
        }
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
            // The text is cut short: a damaged save can be of any length, and the log is read by people.
            _Logger.Error("restoreMaze json is error, json={0}", text.Length > LoggedSaveLength ? text[..LoggedSaveLength] + "..." : text);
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
