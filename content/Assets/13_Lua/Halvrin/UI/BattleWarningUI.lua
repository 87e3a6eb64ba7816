-- The boss's warning. The stage opens it and brings the boss on when the warning has had its time.
local BattleWarningUI = require("Halvrin/Core/Form"):Extend()

local SECONDS = Constant.Battle.bossShowWarningDuration
local FADE_SECONDS = 0.3

function BattleWarningUI:OnOpen()
    local opacity = self.Band:Get(Opacity)
    opacity.Alpha = 1
    self:Run(function()
        Routine.Wait(SECONDS - FADE_SECONDS)
        self:Animate(FADE_SECONDS, function(t) opacity.Alpha = 1 - t end)
        self:Close()
    end)
end

-- Nothing to answer: it goes by itself.
function BattleWarningUI:OnBack()
end

return BattleWarningUI
