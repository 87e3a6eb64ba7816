-- The scripts' share of the runs that the game server keeps. The adapters hand over the orders; a remote fight's
-- commands are asked for from the number already received, and again after every reconnect, so none is lost or doubled.
-- Raises "RemoteMazeStarted" (mazeId, restored, fromSavePoint), "RemoteMazeUnknown" (mazeId) and "RemoteFightUnknown"
-- (fightId). A run taken up "fromSavePoint" was read from the server's disk, as after a restart, not found as it stood.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Network = require("Halvrin/Net/Network")

local RemoteLogic = {}

-- The remote fight under way: { id, received, unsent }.
local fight

net_remoteLogic = net_remoteLogic or {}

-- 64-bit integers travel as text.
function net_remoteLogic.requestMazeOrder(mazeId, orders)
    Network.Send("net_remoteLogic.requestMazeOrder", Network.IdText(mazeId), orders)
end

-- A fight's orders that come while the server is away wait for it: they are the playback's word that it has shown a turn,
-- or a choice that the screen has already played, and the fight on the server waits for them. Refused, they left the fight
-- standing still once the server was back, for a minute after each turn and for an hour after a cast.
function net_remoteLogic.requestBattleOrder(fightId, orders)
    if fight and fight.id == fightId and not Network.IsOnline() then
        table.insert(fight.unsent, orders)
        return
    end
    Network.Send("net_remoteLogic.requestBattleOrder", fightId, orders)
end

local function askForCommands()
    Network.Send("net_remoteLogic.requestBattleCommands", fight.id, fight.received)
end

-- Starts or takes up the player's run of a maze on the server; "RemoteMazeStarted" tells its id.
function RemoteLogic.StartMaze(mazeCid)
    Network.Send("net_remoteLogic.requestStartMaze", mazeCid)
end

-- Follows a fight that the server runs, from its first command.
function RemoteLogic.FollowFight(fightId)
    fight = { id = fightId, received = 0, unsent = {} }
    askForCommands()
end

-- Whether the fight is one that the server runs, and so one that a lost connection holds up.
function RemoteLogic.IsFollowing(fightId)
    return fight ~= nil and fight.id == fightId
end

Network.On("net_remoteLogic.responseStartMaze", function(mazeId, restored, fromSavePoint)
    EventDispatcher.Dispatch("RemoteMazeStarted", mazeId, restored, fromSavePoint == true)
end)

Network.On("net_remoteLogic.responseMazeUnknown", function(mazeId)
    EventDispatcher.Dispatch("RemoteMazeUnknown", mazeId)
end)

-- Only a fight still followed is news: an answer about one that has already gone from the screen is stale.
Network.On("net_remoteLogic.responseBattleUnknown", function(fightId)
    if fight and fight.id == fightId then
        fight = nil
        EventDispatcher.Dispatch("RemoteFightUnknown", fightId)
    end
end)

-- A remote fight's commands reach the scripts once each, whatever the number of players.
for _, name in ipairs({ "BattleInitCommand", "BattleStartCommand", "BattleRoundCommand", "BattleTurnCommand",
    "BattleRoundEndCommand", "BattleChooseSkillCommand", "BattleOverCommand" }) do
    GameEntry.LuaEvent:Subscribe(BattleCommandEventArgs[name .. "EventID"], function()
        if fight then
            fight.received = fight.received + 1
        end
    end)
end

EventDispatcher.Listen("LoggedIn", function(_, isReconnect)
    if isReconnect and fight then
        local unsent = fight.unsent
        fight.unsent = {}
        for _, orders in ipairs(unsent) do
            Network.Send("net_remoteLogic.requestBattleOrder", fight.id, orders)
        end
        askForCommands()
    end
end)

-- A fight that has gone from the screen is followed no more, however it ended.
EventDispatcher.Listen("BattleFinished", function(result)
    if fight and result and fight.id == result.fightId then
        fight = nil
    end
end)

return RemoteLogic
