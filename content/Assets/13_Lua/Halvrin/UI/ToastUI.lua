local ToastUI = require("Halvrin/Core/Form"):Extend()

local SECONDS = 2.5

function ToastUI:OnOpen(message)
    self:SetText(self.Message, message)
    self:Run(function()
        Routine.Wait(SECONDS)
        self:Close()
    end)
end

return ToastUI
