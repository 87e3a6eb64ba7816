-- A line that shows for a moment and needs no answer. Leaving a scene closes every form, and a line with them: one cut
-- short so is shown again in the next scene for the rest of its moment, since it may be the only word of what happened,
-- such as of a connection lost on the way. A newer line takes the place of an older one.
local Forms = require("Halvrin/Core/Forms")

local ToastUI = require("Halvrin/Core/Form"):Extend()

local SECONDS = 2.5

-- Takes the line, or { message, seconds } for one shown again.
function ToastUI:OnOpen(line)
    local message, seconds = line, SECONDS
    if type(line) == "table" then
        message, seconds = line.message, line.seconds
    end
    -- The resident opening at start has no line to keep.
    self.line = message and { message = message, ends = Time.Unscaled + seconds } or nil
    self:SetText(self.Message, message)
    self:Run(function()
        Routine.Wait(seconds)
        self.line = nil
        self:Close()
    end)
end

function ToastUI:OnClose()
    local line = self.line
    self.line = nil
    if not line or Time.Unscaled >= line.ends then
        return
    end
    Routine.Start(function()
        Routine.WaitFrames(1)
        local left = line.ends - Time.Unscaled
        if left > 0 and not GameEntry.UI:HasUIFormByName("ToastUI") and not GameEntry.UI:IsLoadingUIFormByName("ToastUI") then
            Forms.Open("ToastUI", { message = line.message, seconds = left })
        end
    end)
end

return ToastUI
