-- The run that the player is walking: its map, what stands on it, the purse, and whatever waits for an answer.
-- The run is played here or on the server; either way the same commands come back. Raises "MazeChanged" whenever the
-- picture changes, "MazeSaid" (text) for a line to show, and "MazeFight" (true while a fight is on).
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")
local Network = require("Halvrin/Net/Network")
local LoginModule = require("Halvrin/Net/LoginModule")
local Record = require("Halvrin/Maze/Record")
local RemoteLogic = require("Halvrin/Net/RemoteLogic")
local Scenes = require("Halvrin/Core/Scenes")

local Maze = { HERO = 10000, CRYSTAL = 4, KEY = 3100, OIL = 3101, CAKE = 3102, DECLINED = -1 }

local QUIT_ANSWER_SECONDS = 5
-- A walk takes under a second; one that nothing has ended by then got no answer, and is called off with a word.
local WALK_ANSWER_SECONDS = 10

local ORDER = {
    START = 1, DIALOG = 3, LEAVE = 7, SHOP_BUY = 12, REVIVE = 16, AFK = 22, MOVE = 43, ARRIVED = 44, CHOOSE_RUNE = 46,
}

-- The run under way: { isLocal, id, nodes, elements, items, at, walking, walks, busy, panel, fight, over }, "walks"
-- counting the walks begun. A run on the server also has "lost" once the server can take it up no more; a run played
-- here has "save", the save point it came from.
Maze.run = nil

local choice = { isLocal = true }

local function pid()
    return LoginModule.player and tostring(LoginModule.player.id) or "guest"
end

local function changed()
    EventDispatcher.Dispatch("MazeChanged")
end

-- The run keeps its last line, since the map's form can open after the command that the line answers; before there is a
-- run, the way in keeps it. A fleeting line, such as why a stone cannot be walked to, goes once the walk under way ends.
function Maze.Say(text, isFleeting)
    if Maze.run then
        Maze.run.said, Maze.run.saidFleeting = text, isFleeting or false
    else
        choice.said = text
    end
    EventDispatcher.Dispatch("MazeSaid", text)
end

-- The last line, for a form that opens after it was said.
function Maze.Said()
    if Maze.run then
        return Maze.run.said or ""
    end
    return choice.said or ""
end

-- The line answers what just happened; once the player moves on, or a fight ends, it has had its say.
function Maze.Hush()
    Maze.Say("")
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
    choice.inside, choice.awaitingServer, choice.quitting, choice.unarrived = false, false, false, nil
    Scenes.Change(SceneID.MainCity)
end

-- Whether the run is played on the server, and the server cannot be reached.
local function isCutOff(run)
    return run ~= nil and not run.isLocal and not Network.IsOnline()
end

-- What leaving the warren now does to the run, in a line.
function Maze.LeaveMessage()
    local run = Maze.run
    if run and run.lost then
        return "The server has lost this run. It can be begun again from the square."
    elseif isCutOff(run) or run == nil and choice.awaitingServer and not Network.IsOnline() then
        return "The server cannot be reached. It keeps the run from its last save point."
    end
    return "Your run is saved, and waits at the tower."
end

-- Why the warren cannot be left just now, or nil. A fight that the run has called is on its way to the screen: left
-- meanwhile, its stage came up over the town and waited there for good. It is given up from its own screen.
function Maze.WhyStay()
    local run = Maze.run
    if run and run.fight and not isCutOff(run) then
        return "A fight is on: finish it, or give it up on its screen, before you leave."
    end
end

-- Quits with a save point, from which the next entry takes the run up again. A run on the server that cannot reach it
-- is left as it is: the server keeps its last save point.
function Maze.Quit()
    local run = Maze.run
    if run and (run.lost or isCutOff(run) or choice.awaitingServer) then
        -- Nothing is left to save: the server keeps the run from its last save point, and takes it up from there.
        Maze.Leave()
    elseif Maze.WhyStay() then
        Forms.Toast(Maze.WhyStay())
    elseif run and run.started and not run.over and not run.panel and not run.fight and not run.walking then
        run.quitting = true
        Maze.Order(ORDER.AFK)
        if not run.isLocal then
            -- The server keeps the run as it goes: one that does not answer in time costs the player nothing by leaving.
            choice.quitting = true
            Routine.Start(function()
                Routine.Wait(QUIT_ANSWER_SECONDS)
                if choice.quitting and choice.inside then
                    Maze.Leave()
                end
            end)
        end
    else
        Maze.Leave()
    end
end

-- The loading form covers the warren until its map is known.
local function shown()
    GameEntry.LuaEvent:FireNow(nil, LoadSceneExtResEndEventArgs.New():Fill(SceneID.Maze))
end

-- A save is the text of a save point, or, for one that could not be read, what was read.
local function begin(isLocal, mazeId, save, retaken, fromSavePoint)
    local entry = Record.Entry(isLocal, mazeId, pid(), save)
    Maze.run = {
        isLocal = isLocal, id = mazeId, nodes = {}, elements = {}, items = {}, runes = 0, player = entry.mazePlayer,
        save = save, retaken = retaken, fromSavePoint = fromSavePoint, said = choice.said,
    }
    choice.said = nil
    MazeLogicAdapter.Instance:EnterMaze(entry)
end

local function beginLocal()
    local id, save, damaged = Record.LocalRun()
    begin(true, id, save)
    Maze.run.save = save or damaged
end

-- Whether the warren still waits for the server to tell or show its run.
local function waitsForItsRun(run)
    return run == nil and choice.awaitingServer or run ~= nil and not run.isLocal and not run.at
end

-- Asks the server for the run; "RemoteMazeStarted" begins it. Without a connection the warren is shown at once, to say so.
local function askServer(retaken)
    choice.awaitingServer, choice.retaken = true, retaken
    if Network.IsOnline() then
        RemoteLogic.StartMaze(Record.WARREN)
    elseif not Maze.run then
        shown()
        Maze.Say("The server cannot be reached just now. The warren opens once it is back.")
    end
end

-- Whatever way the warren is left, what it waited for is its own no more. Its forms go with it: one that opened late,
-- after a loading that the server's absence cut short, would otherwise stay over the next scene.
-- A fight's stage loads over the warren, and leaves it in place.
EventDispatcher.Subscribe(LoadSceneStartEventArgs, function(event)
    local next = event.NextSceneID
    if next ~= SceneID.Maze and next ~= SceneID.Battle and choice.inside then
        choice.inside, choice.awaitingServer, choice.quitting = false, false, false
        choice.said, choice.unarrived = nil, nil
        Forms.Close("MazePanelUI")
        Forms.Close("MazeUI")
    end
end)

EventDispatcher.Subscribe(MazeLoadSceneCompleteEventArgs, function()
    choice.inside = true
    if choice.isLocal then
        beginLocal()
    else
        Maze.run = nil
        askServer(false)
    end
end)

-- Only the start that the warren asked for is its own.
EventDispatcher.Listen("RemoteMazeStarted", function(mazeId, _, fromSavePoint)
    if choice.awaitingServer then
        choice.awaitingServer = false
        begin(false, mazeId, nil, choice.retaken, fromSavePoint)
    end
end)

-- Takes the run on the server up again, from what the server holds of it: after it has restarted, that is its last save
-- point. The orders of the picture that was shown until then are refused as those of an unknown run, and left unanswered.
-- "why" is what is taken up again after: "outage", the default, or "walk", one that the server did not answer.
local function retake(run, why)
    choice.unarrived = run.walking or choice.unarrived
    run.walking, run.panel, run.quitting = nil, nil, nil
    Maze.Say(why == "walk" and "The server did not answer the walk. Taking the run up again from the server..."
        or "Taking the run up again from the server...")
    -- The picture is drawn once the warren waits for the server, or it would offer walks that are refused.
    askServer(why or "outage")
    changed()
end

EventDispatcher.Listen("RemoteMazeUnknown", function(mazeId)
    local run = Maze.run
    if choice.awaitingServer then
        if Network.IdText(mazeId) == "0" then
            choice.awaitingServer = false
            shown()
            if run then
                run.lost = true
            end
            Maze.Say("The server knows no such run. Try again from the square.")
            changed()
        end
    elseif run and not run.isLocal and Network.IdText(run.id) == Network.IdText(mazeId) and not run.over then
        if run.quitting or choice.quitting then
            -- The server kept the run from its last save point; there is nothing left to save.
            return Maze.Leave()
        end
        retake(run)
    end
end)

local WAITS_FOR_SERVER = "The connection to the server is lost. The run waits here until it is back."

-- While the connection is lost, a run on the server stands still, and a walk that was under way is not answered.
EventDispatcher.Listen("ConnectionLost", function()
    local run = Maze.run
    if choice.inside and waitsForItsRun(run) then
        -- Lost before the server has shown the run: the warren cannot open, and says so, with its way out in view.
        shown()
        Maze.Say("The connection to the server is lost. The warren opens once it is back.")
        return changed()
    elseif not choice.inside or not run or run.isLocal or run.over then
        return
    elseif run.quitting or choice.quitting then
        return Maze.Leave()
    end
    choice.unarrived = run.walking or choice.unarrived
    run.walking = nil
    Maze.Say(WAITS_FOR_SERVER)
    changed()
end)

-- Once back, the picture is taken from the server again, for what it did meanwhile or lost in a restart. A fight or a panel
-- goes on first: the answer to it tells whether the server still knows the run.
EventDispatcher.Listen("LoggedIn", function(_, isReconnect)
    local run = Maze.run
    if not isReconnect or not choice.inside then
        return
    elseif choice.awaitingServer then
        askServer(choice.retaken)
    elseif run and not run.isLocal and not run.over and not run.lost and not run.fight and not run.panel then
        retake(run)
    elseif run then
        -- The fight or the panel goes on where it stood: the run no longer waits, though it said so until it was answered.
        if run.said == WAITS_FOR_SERVER then
            Maze.Hush()
        end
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
    elseif run.lost then
        return "The server has lost this run. Leave, and go in again from the square."
    elseif isCutOff(run) then
        return "The server cannot be reached just now. Wait for it here, or leave for the town."
    elseif choice.awaitingServer then
        return "The server is taking the run up again."
    elseif run.over then
        return "This run is over."
    elseif run.walking then
        return "Still on the way."
    elseif run.panel or run.fight then
        return "Finish what is in front of you first."
    elseif id == run.at then
        return "You are standing here."
    elseif not run.nodes[id].IsActive then
        return Maze.WhyDark(id)
    elseif not Maze.IsNeighbour(id) then
        return "Too far: walk one stone at a time."
    end
end

-- The stones whose paths lead on to this one: clearing one of them lights it.
local function leadingTo(id)
    local leading = {}
    for otherId, other in pairs(Maze.run.nodes) do
        for _, follow in ipairs(other.FollowNodeIDs or {}) do
            if follow == id then
                leading[#leading + 1] = otherId
            end
        end
    end
    return leading
end

-- Whether a dark stone waits only for the player to clear a lit stone whose path leads to it: a stone walked past, or
-- never walked onto, leaves those after it dark.
local function waitsForClearing(id)
    local node = Maze.run.nodes[id]
    if not node or node.IsActive then
        return false
    end
    for _, before in ipairs(leadingTo(id)) do
        local lit = Maze.run.nodes[before]
        if lit.IsActive and not lit.IsComplete then
            return true
        end
    end
    return false
end

function Maze.WhyDark(id)
    return waitsForClearing(id) and "That stone lights once you clear the lit stone whose path leads to it."
        or "That way is still dark. Clear the stones before it."
end

-- Sets a walk under way, and calls it off should nothing end it in time: a run on the server is then taken up again, so
-- that the picture is the server's, and the player can go on.
local function walkTo(run, id)
    run.walking, run.walks = id, (run.walks or 0) + 1
    local walk = run.walks
    Routine.Start(function()
        Routine.Wait(WALK_ANSWER_SECONDS)
        if Maze.run ~= run or run.walks ~= walk or run.walking ~= id or not choice.inside then
            return
        elseif not run.isLocal and Network.IsOnline() then
            return retake(run, "walk")
        end
        run.walking = nil
        Maze.Say("The walk got no answer, so it was called off. Try again.")
        changed()
    end)
end

-- Asks to walk to a neighbouring stone. The form animates the walk and then calls "Arrive".
function Maze.Walk(id)
    local reason = Maze.WhyNot(id)
    if reason then
        Maze.Say(reason, true)
        return false
    end
    walkTo(Maze.run, id)
    Maze.Hush()
    Maze.Order(ORDER.MOVE, { NodeID = id })
    changed()
    return true
end

function Maze.Arrive(id)
    Maze.Order(ORDER.ARRIVED, { NodeID = id })
end

-- Answers to what the run opened; the panel form calls them. Cut off from the server, an answer could not reach the run,
-- and the panel is shown again.

local CUT_OFF = "The server cannot be reached just now. Answer again once it is back."

local function heldBack()
    local run = Maze.run
    if not isCutOff(run) then
        return false
    end
    if run.panel then
        local again = {}
        for key, value in pairs(run.panel) do
            again[key] = value
        end
        run.panel = again
    end
    Maze.Say(CUT_OFF)
    changed()
    return true
end

-- Brings fallen heroes back: 1 for free, 3 for crystals.
function Maze.Revive(kind)
    if heldBack() then
        return
    end
    Maze.Order(ORDER.REVIVE, { Type = kind })
end

-- Gives the run up; it settles as lost.
function Maze.GiveUp()
    if heldBack() then
        return
    end
    Maze.run.panel = nil
    Maze.Order(ORDER.LEAVE)
    changed()
end

-- An answer by its place, from 1.
function Maze.AnswerDialog(index)
    if heldBack() then
        return
    end
    Maze.run.panel = nil
    Maze.Order(ORDER.DIALOG, { SelectIndex = index })
    changed()
end

function Maze.Buy(shopId, index)
    if heldBack() then
        return
    end
    Maze.Order(ORDER.SHOP_BUY, { ShopID = shopId, Index = index })
end

function Maze.CloseShop()
    Maze.run.panel = nil
    changed()
end

-- A rune by its place in the offer, from 1; "Maze.DECLINED" takes the crystals instead.
function Maze.ChooseRune(index)
    if heldBack() then
        return
    end
    Maze.run.panel = nil
    Maze.Order(ORDER.CHOOSE_RUNE, { Index = index })
    changed()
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

-- A walk cut short by the connection, or left unanswered, may have reached the server, whose lamp-bearer then waits on the
-- way for its arrival and takes no other walk: it is ended as soon as the run is shown again. The server answers an
-- arrival that it has no walk for with where the lamp-bearer stands.
local function endCutShortWalk(run)
    local id = choice.unarrived
    choice.unarrived = nil
    if id and not run.isLocal and run.nodes[id] then
        walkTo(run, id)
        Maze.Arrive(id)
    end
end

-- What a run taken up again from the server says, by what it was taken up after. Only a server that read the run from its
-- disk, as after a restart, went back to a save point: one that kept it live through a lost connection lost nothing.
local TAKEN_UP = {
    outage = "The connection is back, and the run goes on where it stood.",
    restart = "The server is back, and the run goes on from its last save point.",
    walk = "The run goes on as the server has it.",
}

local function takenUpAfter(run)
    return run.retaken == "outage" and run.fromSavePoint and "restart" or run.retaken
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
    run.started = true
    -- Asked for at every entry, since the rules refuse a run that has begun a second start: a run that the server took up
    -- from a save point between its first entry and its start, or whose start was lost with the connection, would
    -- otherwise refuse every order without a word.
    Maze.Order(ORDER.START)
    if command.Restore then
        Maze.Say(TAKEN_UP[takenUpAfter(run)] or "You take up the run where you left it.")
        return endCutShortWalk(run)
    end
    if run.retaken then
        Maze.Say("The server had kept nothing of the run, so a new one begins.")
    elseif run.save then
        -- The entry handed a save over, and the rules began anew: the save could not be taken up.
        Record.SetAside(run.save)
        Maze.Say("Your saved run could not be taken up, so a new one begins. The damaged save is kept aside.")
    else
        Maze.Say("The lanterns flicker on, one by one, down the tunnels.")
    end
end)

on("MoveArrivedCommand", function(command, run)
    if run.saidFleeting then
        Maze.Hush()
    end
    run.at, run.walking = command.NodeID, nil
end)

on("TransportCommand", function(command, run)
    walkTo(run, command.NodeID)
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
        Record.Keep(Network.IdText(run.id), command.SaveJson)
    end
    if command.IsQuit and (run.quitting or choice.quitting) then
        Maze.Leave()
    end
end)

-- A fight of a run on the server is played there too; the client follows its commands. The map stays in view until the
-- fight's first command comes: a server lost before then leaves the player on the map, told of it, rather than before
-- an empty stage.
on("StartMazeFightCommand", function(command, run)
    if not run.isLocal then
        RemoteLogic.FollowFight(command.FightPOD.ID)
    end
    run.fight = true
end)

EventDispatcher.Subscribe(BattleCommandEventArgs.BattleInitCommandEventID, function()
    if Maze.run and Maze.run.fight then
        EventDispatcher.Dispatch("MazeFight", true)
    end
end)

-- A run played here is checked by the server, which replays it; "checked" is then true or false.
on("MazeSettlementCommand", function(command, run)
    run.over, run.panel = true, { kind = "settlement", result = command, carried = Maze.Carried() }
    if command.Success then
        Record.KeepLast(command.Score or 0, Maze.Stars(command), Maze.Held(Maze.CRYSTAL))
    end
    if run.isLocal then
        Record.Forget()
        if run.player and Network.IsOnline() then
            Network.Send("net_remoteLogic.requestCheckMaze", Network.IdText(run.id), command.MazeData,
                Record.Entrant(run.player), command.Success, command.Score)
        end
    end
end)

Network.On("net_remoteLogic.responseCheckMaze", function(mazeId, agreed)
    local run = Maze.run
    if run and Network.IdText(run.id) == Network.IdText(mazeId) then
        run.checked = agreed
        changed()
    end
end)

-- The battle's scripts own a fight from its init command to the end of its result form, and then hand back.
-- A fight of a run on the server that ended without a word from it, after a restart or cut off from it, leaves the run
-- to be taken up again from the server.
EventDispatcher.Listen("BattleFinished", function(result)
    local run = Maze.run
    if run and run.fight then
        run.fight = false
        Maze.Hush()
        EventDispatcher.Dispatch("MazeFight", false)
        if not run.isLocal and result and result.dropped and Network.IsOnline() then
            retake(run)
        end
        changed()
    end
end)

function Maze.Stars(result)
    local stars = 0
    for _, met in pairs(result.StarConditions or {}) do
        stars = stars + (met and 1 or 0)
    end
    return stars
end

-- What the player holds, as "125 Ember crystals and 1 Honey cake", or nil for nothing; the key stays in the warren.
function Maze.Carried()
    local parts = {}
    for _, cid in ipairs({ Maze.CRYSTAL, Maze.OIL, Maze.CAKE }) do
        local count = Maze.Held(cid)
        if count > 0 then
            local name = CfgItemTable.Instance:GetDataByID(cid).Name
            parts[#parts + 1] = ("%d %s"):format(count, count == 1 and name or name .. "s")
        end
    end
    if #parts == 0 then
        return nil
    end
    return #parts == 1 and parts[1] or table.concat(parts, ", ", 1, #parts - 1) .. " and " .. parts[#parts]
end

-- The sample's kinds of element that stand for a fight: a pack of enemies and the boss.
local FIGHTS = { [1] = true, [6] = true }

-- What keeps the stone the player stands on from being cleared, as a fight given up leaves it. Its element acts again
-- when a walk ends on it.
local function holding(nodeId)
    local first
    for _, element in ipairs(Maze.ElementsOn(nodeId)) do
        if not first or element.ID < first.ID then
            first = element
        end
    end
    local kinds = CfgElementAllTable.Instance
    local kind = first and kinds:Contains(first.CID) and kinds:GetDataByID(first.CID)
    if not kind or kind.Name == "" then
        return "Something still bars this stone."
    end
    -- "Thornling pack" is the thornling pack; a name of one word, the boss's, is its own and keeps its capital.
    local isOwnName = not kind.Name:find(" ")
    local name = kind.Name:match("^The ") and kind.Name
        or "The " .. (isOwnName and kind.Name or kind.Name:sub(1, 1):lower() .. kind.Name:sub(2))
    return ("%s still holds this stone. Step off it and back to %s."):format(name,
        FIGHTS[kind.ElementType] and "fight again" or "try again")
end

-- What to do next, in a line.
function Maze.Hint()
    local run = Maze.run
    if waitsForItsRun(run) and not Network.IsOnline() then
        return "Waiting for the server..."
    elseif not run or not run.at then
        return "Lighting the lanterns..."
    elseif run.fight and not isCutOff(run) then
        return "A fight is on."
    elseif run.over then
        return "The run is over."
    elseif run.lost then
        return "The server has lost this run. Leave, and go in again from the square."
    elseif isCutOff(run) then
        return "Waiting for the server..."
    elseif choice.awaitingServer then
        return "The server is taking the run up again..."
    elseif run.walking then
        return "Walking..."
    elseif run.panel then
        return "Answer the panel to go on."
    end
    local node = run.nodes[run.at]
    if node and not node.IsComplete then
        return holding(run.at)
    end
    return "Click a glowing stone next to you to walk there."
end

return Maze
