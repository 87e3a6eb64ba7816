-- The boss's warning. The stage opens it and brings the boss on when the warning has had its time.
local BattleWarningUI = require("Halvrin/Core/Form"):Extend()

local SECONDS = Constant.Battle.bossShowWarningDuration
local FADE_SECONDS = 0.3

function BattleWarningUI:OnOpen()
    local opacity = self.Band:Get(Opacity)
    opacity.Alpha = 1
    self:Run(function()
        Routine.Wait(SECONDS - FADE_SECONDS)
        local elapsed = 0
        while elapsed < FADE_SECONDS do
            opacity.Alpha = 1 - elapsed / FADE_SECONDS
            Routine.WaitFrames(1)
            elapsed = elapsed + Time.Delta
        end
        self:Close()
    end)
end

-- Nothing to answer: it goes by itself.
function BattleWarningUI:OnBack()
end

return BattleWarningUI
