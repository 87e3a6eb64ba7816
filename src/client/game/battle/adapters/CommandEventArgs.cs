using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

/// <summary>A command of the rules as an event. Its id is that of the command's class, not of the event's.</summary>
public abstract class CommandEventArgs<TSelf, TCommand> : GameEvent
    where TSelf : CommandEventArgs<TSelf, TCommand>, new() where TCommand : DictionaryRecord
{
    TCommand _command = null!;
    LuaTable? _luaTable;

    public TCommand Command
    {
        get => _command;
        set => _command = value;
    }

    public override int Id => IdOf(_command.GetType());

    public static TSelf Acquire() => ReferencePool.Acquire<TSelf>();

    public TSelf Fill(TCommand command)
    {
        _command = command;
        _luaTable = CSLuaConverter.DicToLuaTable(command.ToDic());
        return (TSelf)this;
    }

    /// <summary>The command's dictionary form; null once the event has been delivered.</summary>
    public LuaTable? ToLuaTable() => _luaTable;

    public override void Clear()
    {
        _luaTable?.Dispose();
        (_luaTable, _command) = (null, null!);
    }
}
