-- Panels that the warren itself never opens, answered at once with their plainest answer, so that content which does open
-- them never leaves the player waiting: a selection, card, judge, turntable, wish, weather, hand-in, screen switch,
-- introduction, quick-time, clock, stage, doll revive, the rune panels but the choice, and the quick-fight question.
local Maze = require("Halvrin/Maze/Maze")

local ANSWERS = {
    OpenSelectUICommand = { 9, function() return { SelectIndex = 1 } end },
    StartCardGameCommand = { 19, function() return { CardCfgIndex = 0 } end },
    StartJudgeCommand = { 26, function() return { Success = false } end },
    StartTurnTableCommand = { 27, function() return { CardCfgIndex = 0, Success = false } end },
    WishCommand = { 29, function() return {} end },
    ChooseWeatherCommand = { 28, function() return { CardCfgIndex = 0 } end },
    OpenSubmitItemCommand = { 35, function() return {} end },
    ScreenSwitchCommand = { 52, function(command) return { ScreenSwitchID = (command.ScreenSwitchs or {})[1] or 0 } end },
    NotifyElementIntroduceCommand = { 55, function() return {} end },
    OpenQTECommand = { 57, function() return { IsSuceess = false, PlayCount = 0 } end },
    OpenClockCommand = { 58, function() return { Index = 0 } end },
    OpenStageCommand = { 61, function() return {} end },
    StartReviveDollCommand = { 45, function() return {} end },
    OpenStrengthRuneCommand = { 48, function() return {} end },
    OpenReplaceRuneCommand = { 49, function() return { Replace = false } end },
    OpenRuneShopCommand = { 51, function() return {} end },
    OpenReMakeRuneCommand = { 60, function() return { Index = 0 } end },
    QuickFightCheckCommand = { 54, function() return { Quickly = false } end },
}

for name, answer in pairs(ANSWERS) do
    local number, fields = answer[1], answer[2]
    GameEntry.LuaEvent:Subscribe(MazeCommandEventArgs[name .. "EventId"], function(_, event)
        if Maze.run then
            Maze.Order(number, fields(event:ToLuaTable()))
        end
    end)
end

return ANSWERS
