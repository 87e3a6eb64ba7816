-- The home: the player's castle, or the one of a neighbour who is away. The server keeps where everything stands.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")
local Network = require("Halvrin/Net/Network")
local Scenes = require("Halvrin/Core/Scenes")
local Texts = require("Halvrin/Core/Texts")

local Home = { NEIGHBOUR = "Marlow", HERB_BED = 1, HERB_LAND = 1, MOONMINT = 1, VISIT_CHEST = 1 }

-- Set from an entry until the next: { owner, isVisit }.
Home.current = nil

local FAIR, RAIN = 1, 2

-- Rooms arranged while the server was away, by number, with where everything stood: they are saved once it is back,
-- since the arrangement is the player's work, and a late save takes them nowhere that they did not mean to go. They are
-- kept on disk until the server has them, under the player's id, so that a game closed meanwhile saves them at the
-- player's next login, as the player was told. Each player of the device has a setting of their own.
local unsaved = {}
local function unsavedKey(pid)
    return "Home.Unsaved." .. (pid or "")
end
-- The player, by id as text, whose rooms "unsaved" holds.
local unsavedOf

-- One line for the player's id, then one a room: its number, then "cid,x,y" for each decoration.
local function keepUnsaved()
    local lines = { unsavedOf or "" }
    for roomId, decorates in pairs(unsaved) do
        local line = { tostring(roomId) }
        for _, decorate in ipairs(decorates) do
            line[#line + 1] = ("%d,%d,%d"):format(decorate.cid, decorate.x, decorate.y)
        end
        lines[#lines + 1] = table.concat(line, " ")
    end
    if #lines == 1 then
        GameEntry.Setting:Remove(unsavedKey(unsavedOf))
    else
        GameEntry.Setting:SetString(unsavedKey(unsavedOf), table.concat(lines, "\n"))
    end
    GameEntry.Setting:Save()
end

-- The rooms kept on disk for that player; a line that cannot be read is passed over.
local function keptUnsaved(pid)
    local rooms, owner = {}, nil
    for line in GameEntry.Setting:GetString(unsavedKey(pid), ""):gmatch("[^\n]*") do
        if owner == nil then
            owner = line
        elseif owner == pid then
            local roomId = tonumber(line:match("^(%d+)"))
            if roomId then
                local decorates = {}
                for cid, x, y in line:gmatch("(%-?%d+),(%-?%d+),(%-?%d+)") do
                    decorates[#decorates + 1] = { cid = tonumber(cid), x = tonumber(x), y = tonumber(y) }
                end
                rooms[roomId] = decorates
            end
        end
    end
    return rooms
end

-- Makes "unsaved" the logged-in player's.
local function takeUpUnsaved()
    local pid = LoginModule.player and Network.IdText(LoginModule.player.id)
    if pid ~= unsavedOf then
        unsaved, unsavedOf = keptUnsaved(pid), pid
    end
end

-- Each room is saved whole, so only its last arrangement counts; rooms go in the order of their numbers. They stay kept
-- until the server answers each.
local function sendUnsaved()
    takeUpUnsaved()
    if not Network.IsOnline() then
        return
    end
    local ids = {}
    for roomId in pairs(unsaved) do
        ids[#ids + 1] = roomId
    end
    table.sort(ids)
    for _, roomId in ipairs(ids) do
        Network.Send("net_home.requestSaveRoom", roomId, unsaved[roomId])
    end
end

-- The names that the home's tables give by number.
Texts.Add({ [4001] = "Herb bed" })

local function module()
    return HomelandModule.Instance
end

-- Asks for one's own castle, or, with a name, for that neighbour's.
function Home.Enter(owner)
    -- Ahead of the castle, so that it comes with them.
    if (owner or "") == "" then
        sendUnsaved()
    end
    Network.Send("net_home.requestHome", owner or "")
end

function Home.IsVisit()
    return Home.current ~= nil and Home.current.isVisit
end

function Home.Leave()
    Scenes.Change(SceneID.MainCity)
end

function Home.ToggleWeather()
    local player = PlayerModule.Instance
    LuaCodeInterface.SetWeather(player.CurrWeather == FAIR and RAIN or FAIR, player.PeriodOfTime)
end

function Home.Fire(event)
    GameEntry.LuaEvent:FireNow(nil, event)
end

function Home.EnterRoom(roomId, userData)
    Home.Fire(HomelandEnterRoomEventArgs.New():Fill(roomId, userData))
end

function Home.QuitRoom(roomId)
    Home.Fire(HomelandQuitRoomEventArgs.New():Fill(roomId))
end

function Home.StartEditing()
    Home.Fire(HomelandEditRoomEventArgs.New())
end

-- Ends the editing of a room and sends the server where everything stands now.
function Home.StopEditing(roomId)
    Home.Fire(HomelandCloseDragViewEventArgs.New())
    Home.Fire(HomelandQuitEditRoomEventArgs.New())
    Home.SaveRoom(roomId)
end

function Home.SaveRoom(roomId)
    local decorates = {}
    for _, decorate in ipairs(module():GetRoomDecorates(roomId)) do
        decorates[#decorates + 1] = { cid = decorate.cid, x = decorate.x, y = decorate.y }
    end
    takeUpUnsaved()
    if not Network.Send("net_home.requestSaveRoom", roomId, decorates) then
        unsaved[roomId] = decorates
        keepUnsaved()
        Forms.Toast("The server cannot be reached just now. The room will be saved once it is back.")
    elseif unsaved[roomId] then
        -- The later arrangement counts: a kept one sent at the next login would undo it.
        unsaved[roomId] = nil
        keepUnsaved()
    end
end

-- After a restart the game has not loaded the home by the login: the castle's entry sends them then.
EventDispatcher.Listen("LoggedIn", sendUnsaved)

-- Puts a decoration down where it fits, or says why it cannot.
function Home.AddDecoration(roomId, cid)
    local place = module():CheckItemPutDown({ roomId, cid })
    if place == nil then
        Forms.Toast("There is no room for that here.")
        return false
    end
    module():AddDecorate(roomId, { cid = cid, x = math.floor(place.X), y = math.floor(place.Y) })
    return true
end

-- Furnishes a room as one of the suits has it.
function Home.QuickPut(roomId, suitId)
    local suit = CfgHomeLandDecorateSuitTable.Instance:GetDataByID(suitId)
    local list, ids = {}, totable(suit.FurnitureIDList)
    for i = 1, #ids, 3 do
        list[#list + 1] = { cid = ids[i], x = ids[i + 1], y = ids[i + 2] }
    end
    module():QuicklyPut(roomId, list)
end

function Home.Sow()
    Network.Send("net_home.requestSow", Home.HERB_BED, Home.HERB_LAND, Home.MOONMINT)
end

function Home.Tend()
    Network.Send("net_home.requestTend", Home.HERB_BED, Home.HERB_LAND)
end

function Home.LevelUp()
    Network.Send("net_home.requestLevelUp", Home.HERB_BED)
end

-- The herb bed and its land as the server last told: { level, seed, status }, or nil.
function Home.HerbBed()
    return Home.current and Home.current.herbBed
end

local function noteBuilding(building)
    if building.cid ~= Home.HERB_BED then
        return
    end
    local bed = Home.current.herbBed or {}
    bed.level = building.lv
    for _, land in ipairs(building.lands or {}) do
        bed.seed, bed.status = land.currentSeedCid, land.status
    end
    Home.current.herbBed = bed
end

Network.On("net_home.responseHome", function(home, isVisit)
    Home.current = { owner = home.baseInfo.pname, isVisit = isVisit }
    for _, building in ipairs(home.buildings or {}) do
        noteBuilding(building)
    end
    module():EnterHomeLand(home, isVisit)
    Scenes.Change(SceneID.Home)
end)

Network.On("net_home.responseRoom", function(room)
    if unsaved[room.cid] then
        unsaved[room.cid] = nil
        keepUnsaved()
    end
    EventDispatcher.Dispatch("HomeRoomSaved", room.cid)
end)

Network.On("net_home.responseLand", function(buildingCid, land)
    module():UpdatePlantPOD(buildingCid, land)
    if buildingCid == Home.HERB_BED then
        Home.current.herbBed.seed, Home.current.herbBed.status = land.currentSeedCid, land.status
    end
    EventDispatcher.Dispatch("HomePlotChanged")
end)

Network.On("net_home.responseBuilding", function(building)
    module():UpdateBuildingPOD(building)
    noteBuilding(building)
    EventDispatcher.Dispatch("HomePlotChanged")
end)

Network.On("net_home.responseRefused", function(reason)
    Forms.Toast(reason)
end)

-- A visitor finds a chest, once the castle stands.
EventDispatcher.Subscribe(LoadSceneExtResEndEventArgs, function(event)
    if event.SceneID == SceneID.Home and Home.IsVisit() then
        module():AddVisitChest(Home.VISIT_CHEST)
    end
end)

return Home
