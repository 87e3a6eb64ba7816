namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

/// <summary>Runs of the test maze on the development server, begun from the login scene.</summary>
static class RemoteRuns
{
    /// <summary>The tables of the test maze replace those that the city needs, so the player stays at the door.</summary>
    public static void LogInAtTheDoor(RunningGame game, string name)
    {
        game.Lua($"require('Halvrin/Core/Scenes').Change = function() end require('Halvrin/Net/Network').LogIn('{name}')");
        game.Until(() => game.Lua<bool>("return require('Halvrin/Net/Network').IsOnline()"));
    }

    /// <summary>Asks the server for the player's run of the test maze: a new one, or the one it keeps.</summary>
    public static (long MazeId, bool Restored) Start(RunningGame game)
    {
        game.Lua("""
            started = nil
            local stop
            stop = EventDispatcher.Listen("RemoteMazeStarted", function(id, restored)
                started = { id = tostring(id), restored = restored }
                stop()
            end)
            require("Halvrin/Net/RemoteLogic").StartMaze(1)
            """);
        game.Until(() => game.Lua<bool>("return started ~= nil"));
        return (long.Parse(game.Lua<string>("return started.id")), game.Lua<bool>("return started.restored"));
    }
}
