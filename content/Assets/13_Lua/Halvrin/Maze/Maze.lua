-- The run that the player is walking: its map, what stands on it, the purse, and whatever waits for an answer.
-- The run is played here or on the server; either way the same commands come back. Raises "MazeChanged" whenever the
-- picture changes, "MazeSaid" (text) for a line to show, and "MazeFight" (true while a fight is on).
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Network = require("Halvrin/Net/Network")
local LoginModule = require("Halvrin/Net/LoginModule")
local Record = require("Halvrin/Maze/Record")
local RemoteLogic = require("Halvrin/Net/RemoteLogic")
local Scenes = require("Halvrin/Core/Scenes")

local Maze = { HERO = 10000, CRYSTAL = 4, KEY = 3100 }

local ORDER = {
    START = 1, DIALOG = 3, LEAVE = 7, SHOP_BUY = 12, REVIVE = 16, AFK = 22, MOVE = 43, ARRIVED = 44, CHOOSE_RUNE = 46,
}

-- The run under way: { isLocal, id, nodes, elements, items, at, walking, busy, panel, fight, over }.
Maze.run = nil

local choice = { isLocal = true }

local function pid()
    return LoginModule.player and tostring(LoginModule.player.id) or "guest"
end

local function changed()
    EventDispatcher.Dispatch("MazeChanged")
end

-- The run keeps its last line, since the map's form can open after the command that the line answers.
function Maze.Say(text)
    if Maze.run then
        Maze.run.said = text
    end
    EventDispatcher.Dispatch("MazeSaid", text)
end

function Maze.Order(number, fields)
    MazeLogicAdapter.Instance:AddMazeOrderFromLua(number, fields or {})
end

-- Goes down into the warren: here, or on the server.
function Maze.Enter(isLocal)
    choice.isLocal = isLocal
    Scenes.Change(SceneID.Maze)
end

function Maze.Leave()
    Scenes.Change(SceneID.MainCity)
end

-- Quits with a save point, from which the next entry takes the run up again.
function Maze.Quit()
    local run = Maze.run
    if run and run.started and not run.over and not run.panel and not run.fight and not run.walking then
        run.quitting = true
        Maze.Order(ORDER.AFK)
    else
        Maze.Leave()
    end
end

-- The loading form covers the warren until its map is known.
local function shown()
    GameEntry.LuaEvent:FireNow(nil, LoadSceneExtResEndEventArgs.Acquire():Fill(SceneID.Maze))
end

local function begin(isLocal, mazeId, save)
    local entry = Record.Entry(isLocal, mazeId, pid(), save)
    Maze.run = { isLocal = isLocal, id = mazeId, nodes = {}, elements = {}, items = {}, runes = 0, player = entry.mazePlayer }
    MazeLogicAdapter.Instance:EnterMaze(entry)
end

EventDispatcher.Subscribe(MazeLoadSceneCompleteEventArgs, function()
    if choice.isLocal then
        begin(true, Record.LocalRun())
    else
        Maze.run, choice.awaitingServer = nil, true
        RemoteLogic.StartMaze(Record.WARREN)
    end
end)

-- Only the start that the warren asked for is its own.
EventDispatcher.Listen("RemoteMazeStarted", function(mazeId)
    if choice.awaitingServer then
        choice.awaitingServer = false
        begin(false, mazeId)
    end
end)

EventDispatcher.Listen("RemoteMazeUnknown", function(mazeId)
    local run = Maze.run
    if choice.awaitingServer then
        choice.awaitingServer = false
        shown()
        Maze.Say("The server knows no such run. Try again from the square.")
    elseif run and not run.isLocal and tostring(run.id) == tostring(mazeId) then
        run.walking = nil
        Maze.Say("The server has lost this run. Leave, and go in again from the square.")
        changed()
    end
end)

-- Queries of the picture.

function Maze.Node(id)
    return Maze.run and Maze.run.nodes[id]
end

-- The elements that stand on a node and are not gone, the player's own figure left out.
function Maze.ElementsOn(nodeId)
    local found = {}
    for _, element in pairs(Maze.run.elements) do
        if element.NodeId == nodeId and not element.IsRemoved and element.CID ~= Maze.HERO then
            found[#found + 1] = element
        end
    end
    return found
end

function Maze.Held(cid)
    local total = 0
    for _, item in pairs(Maze.run and Maze.run.items or {}) do
        if item.cid == cid then
            total = total + item.num
        end
    end
    return total
end

function Maze.IsNeighbour(id)
    local run = Maze.run
    local here = run.nodes[run.at]
    local there = run.nodes[id]
    if not here or not there then
        return false
    end
    for _, follow in ipairs(here.FollowNodeIDs or {}) do
        if follow == id then
            return true
        end
    end
    for _, follow in ipairs(there.FollowNodeIDs or {}) do
        if follow == run.at then
            return true
        end
    end
    return false
end

-- Why the player cannot walk to a node now, or nil if they can.
function Maze.WhyNot(id)
    local run = Maze.run
    if not run or not run.started then
        return "The warren is still waking up."
    elseif run.over then
        return "This run is over."
    elseif run.walking then
        return "Still on the way."
    elseif run.panel or run.fight then
        return "Finish what is in front of you first."
    elseif id == run.at then
        return "You are standing here."
    elseif not run.nodes[id].IsActive then
        return "That way is still dark. Clear the stones before it."
    elseif not Maze.IsNeighbour(id) then
        return "Too far: walk one stone at a time."
    end
end

-- Asks to walk to a neighbouring stone. The form animates the walk and then calls "Arrive".
function Maze.Walk(id)
    local reason = Maze.WhyNot(id)
    if reason then
        Maze.Say(reason)
        return false
    end
    Maze.run.walking = id
    Maze.Order(ORDER.MOVE, { NodeID = id })
    changed()
    return true
end

function Maze.Arrive(id)
    Maze.Order(ORDER.ARRIVED, { NodeID = id })
end

-- Answers to what the run opened; the panel form calls them.

-- Brings fallen heroes back: 1 for free, 3 for crystals.
function Maze.Revive(kind)
    Maze.Order(ORDER.REVIVE, { Type = kind })
end

-- Gives the run up; it settles as lost.
function Maze.GiveUp()
    Maze.run.panel = nil
    Maze.Order(ORDER.LEAVE)
end

-- An answer by its place, from 1.
function Maze.AnswerDialog(index)
    Maze.run.panel = nil
    Maze.Order(ORDER.DIALOG, { SelectIndex = index })
end

function Maze.Buy(shopId, index)
    Maze.Order(ORDER.SHOP_BUY, { ShopID = shopId, Index = index })
end

function Maze.CloseShop()
    Maze.run.panel = nil
    changed()
end

-- A rune by its place in the offer, from 1; 0 takes the crystals instead.
function Maze.ChooseRune(index)
    Maze.run.panel = nil
    Maze.Order(ORDER.CHOOSE_RUNE, { Index = index })
end

-- The commands.

local handlers = {}

local function on(name, handler)
    handlers[name] = handler
    GameEntry.LuaEvent:Subscribe(MazeCommandEventArgs[name .. "EventId"], function(_, event)
        if Maze.run then
            handler(event:ToLuaTable(), Maze.run)
            changed()
        end
    end)
end

local function keepNode(run, node)
    run.nodes[node.NodeID] = node
end

local function keepElement(run, element)
    run.elements[element.ID] = element
    if element.CID == Maze.HERO then
        run.at = run.walking and run.at or element.NodeId
    end
end

local function keepItems(run, items)
    for _, item in ipairs(items or {}) do
        run.items[item.ID] = item
    end
end

on("EnterMazeCommand", function(command, run)
    run.id, run.nodes, run.elements, run.items, run.walking = command.ID, {}, {}, {}, nil
    for _, node in ipairs(command.MazeMapPathNodes or {}) do
        keepNode(run, node)
    end
    for _, element in ipairs(command.MazeElementData or {}) do
        keepElement(run, element)
    end
    keepItems(run, command.PlayerData.ItemDatas)
    run.runes = #(command.PlayerData.Runes or {})
    shown()
    if command.Restore then
        run.started = true
        Maze.Say("You take up the run where you left it.")
    else
        run.started = true
        Maze.Order(ORDER.START)
        Maze.Say("The lanterns flicker on, one by one, down the tunnels.")
    end
end)

on("MoveArrivedCommand", function(command, run)
    run.at, run.walking = command.NodeID, nil
end)

on("TransportCommand", function(command, run)
    run.walking = command.NodeID
    Maze.Arrive(command.NodeID)
end)

on("UpdateMapPathNodeCommand", function(command, run)
    keepNode(run, command.MazeMapPathNodePOD)
end)

on("UpdateElementCommand", function(command, run)
    for _, element in ipairs(command.ElementData or {}) do
        keepElement(run, element)
    end
end)

on("UpdateItemCommand", function(command, run)
    keepItems(run, command.Items)
end)

on("ShowGetItemNoticeCommand", function(command)
    local parts = {}
    for _, item in ipairs(command.Items or {}) do
        local name = CfgItemTable.Instance:GetDataByID(item.CID).Name
        parts[#parts + 1] = ("%d %s"):format(item.Num, item.Num == 1 and name or name .. "s")
    end
    if #parts > 0 then
        Maze.Say("You found " .. table.concat(parts, " and ") .. ".")
    end
end)

on("ShowRemoveItemNoticeCommand", function(command)
    for _, item in ipairs(command.Items or {}) do
        if item.CID == Maze.KEY then
            Maze.Say("The brass key turns, and the lid creaks open.")
        end
    end
end)

on("ShowConditionFailNoticeCommand", function()
    Maze.Say("The chest is locked fast. There must be a key somewhere in the warren.")
end)

local ERRORS = {
    [5001] = "Your pack is full.", [5006] = "You have not got enough for that.",
    [5008] = "Tallow has sold that one already.", [5018] = "No revives are left.", [5019] = "Your heroes have fallen.",
    [5026] = "This run is over.", [5029] = "You cannot rest here just now.",
}

on("ShowErrorCodeCommand", function(command)
    Maze.Say(ERRORS[command.Code] or ("That cannot be done now (%d)."):format(command.Code))
end)

on("ShopBuyCommand", function(command)
    if command.Code == 0 then
        Maze.Say("Tallow wraps it up for you.")
    else
        handlers.ShowErrorCodeCommand(command, Maze.run)
    end
end)

on("OpenDialogueCommand", function(command, run)
    run.panel = { kind = "dialog", id = command.DialogCID }
end)

-- A talk goes on with the step that the answer led to.
on("DialogSelectCommand", function(command, run)
    run.panel = command.DialogCid > 0 and { kind = "dialog", id = command.DialogCid } or nil
end)

on("OpenShopCommand", function(command, run)
    run.panel = { kind = "shop", shop = command.ShopData }
end)

on("ShopUpdateCommand", function(command, run)
    if run.panel and run.panel.kind == "shop" then
        run.panel.shop = command.ShopData
    end
end)

on("OpenChooseRuneCommand", function(command, run)
    run.panel = { kind = "runes", runes = command.Runes, crystal = command.Crystal }
end)

on("NotifyUpdateRuneCommand", function(_, run)
    run.runes = run.runes + 1
end)

on("WeakCommand", function(command, run)
    run.panel = { kind = "fallen", free = command.FreeReviveCount, bought = command.PropReviveCount }
end)

on("ReviveCommand", function(command, run)
    if command.Code == 0 then
        run.panel = nil
        Maze.Say("Your heroes rise again.")
    else
        Maze.Say(ERRORS[command.Code] or "They cannot rise again.")
    end
end)

on("SaveMazeCommand", function(command, run)
    if run.isLocal then
        Record.Keep(run.id, command.SaveJson)
    end
    if command.IsQuit and run.quitting then
        Maze.Leave()
    end
end)

-- A fight of a run on the server is played there too; the client follows its commands.
on("StartMazeFightCommand", function(command, run)
    if not run.isLocal then
        RemoteLogic.FollowFight(command.FightPOD.ID)
    end
    run.fight = true
    EventDispatcher.Dispatch("MazeFight", true)
end)

-- A run played here is checked by the server, which replays it; "checked" is then true or false.
on("MazeSettlementCommand", function(command, run)
    run.over, run.panel = true, { kind = "settlement", result = command }
    if run.isLocal then
        Record.Forget()
        if run.player and Network.IsOnline() then
            Network.Send("net_remoteLogic.requestCheckMaze", tostring(run.id), command.MazeData,
                Record.Entrant(run.player), command.Success, command.Score)
        end
    end
end)

Network.On("net_remoteLogic.responseCheckMaze", function(mazeId, agreed)
    local run = Maze.run
    if run and tostring(run.id) == tostring(mazeId) then
        run.checked = agreed
        changed()
    end
end)

-- The battle's scripts own a fight from its init command to the end of its result form, and then hand back.
EventDispatcher.Listen("BattleFinished", function()
    local run = Maze.run
    if run and run.fight then
        run.fight = false
        EventDispatcher.Dispatch("MazeFight", false)
        changed()
    end
end)

-- What to do next, in a line.
function Maze.Hint()
    local run = Maze.run
    if not run or not run.at then
        return "Lighting the lanterns..."
    elseif run.fight then
        return "A fight is on."
    elseif run.over then
        return "The run is over."
    elseif run.walking then
        return "Walking..."
    elseif run.panel then
        return "Answer the panel to go on."
    end
    local node = run.nodes[run.at]
    if node and not node.IsComplete then
        return "Something still bars this stone."
    end
    return "Tap a glowing stone next to you to walk there."
end

return Maze
