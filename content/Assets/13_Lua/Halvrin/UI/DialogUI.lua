-- A question or a notice; see "Forms.Ask".
local DialogUI = require("Halvrin/Core/Form"):Extend()

-- The panel is narrower than the other forms' layouts: an upright window draws it larger than them, about as wide as
-- theirs there, so that its words read as well as theirs do.
DialogUI.uprightWidth = 720

function DialogUI:OnInit()
    self:OnClick(self.Confirm, function() self:Answer(self.question.onConfirm) end)
    self:OnClick(self.Cancel, self.OnBack)
end

function DialogUI:OnOpen(question)
    self.question = question
    self:SetText(self.Title, question.title)
    self:SetText(self.Message, question.message)
    self:SetText(self.Confirm, question.confirm or "OK")
    self:SetText(self.Cancel, question.cancel)
    self.Cancel.Active = question.cancel ~= nil
end

-- A notice has only one answer, so the back key gives that.
function DialogUI:OnBack()
    local question = self.question
    self:Answer(question.onCancel or (not question.cancel and question.onConfirm))
end

function DialogUI:Answer(action)
    self:Close()
    if action then
        action()
    end
end

return DialogUI
