-- The town square: its landmarks, each of which leads to a mode, and its weather.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")
local Sounds = require("Halvrin/Core/Sounds")

-- Rows of the TownArea table.
local City = { GATE = 101, CASTLE = 102, TEAHOUSE = 103, MARKET = 104, BELL = 105 }

local FAIR, RAIN = 1, 2
local CLICK_SOUND, BELL_SOUND = 1, 103
local SPARKLE_EFFECT = 101

local visits = {}

-- Says what happens when the player goes to a landmark.
function City.OnVisit(areaId, handler)
    visits[areaId] = handler
end

function City.Visit(areaId)
    if visits[areaId] then
        return visits[areaId]()
    end
    Forms.Toast(CfgTownAreaTable.Instance:GetDataByID(areaId).Name .. " is closed tonight.")
end

-- The sound id of the music that suits the weather.
function City.Music()
    local player = PlayerModule.Instance
    local performances = CfgMainCityWeatherTable.Instance:GetDataByID(player.CurrWeather).Performance
    return CfgMainCityWeatherPerformanceTable.Instance:GetDataByID(performances[player.PeriodOfTime - 1]).MainCityBGM
end

City.OnVisit(City.MARKET, function()
    Forms.Open("ShopUI")
end)

City.OnVisit(City.BELL, function()
    local player = PlayerModule.Instance
    Sounds.Play(BELL_SOUND)
    LuaCodeInterface.SetWeather(player.CurrWeather == FAIR and RAIN or FAIR, player.PeriodOfTime)
end)

-- The scene takes no taps until it is told to.
EventDispatcher.Subscribe(LoadSceneExtResEndEventArgs, function(event)
    if event.SceneID == SceneID.MainCity then
        GameEntry.LuaEvent:FireNow(nil, MainCityMoveEventArgs.New():Fill(true))
    end
end)

EventDispatcher.Subscribe(TownAreaTapGestureEventArgs, function(event)
    Sounds.Play(CLICK_SOUND)
    GameEntry.Effect:PlayNormalEffect(SPARKLE_EFFECT, World.Find("Town/" .. event.Cid).Transform.Position)
    City.Visit(event.Cid)
end)

return City
