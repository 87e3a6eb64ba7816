-- The base of the forms that show Wren. Their outlets are "Wren", with her builder, and "Speech".
local Texts = require("Halvrin/Core/Texts")
local Wren = require("Halvrin/Characters/Wren")

local CharacterForm = require("Halvrin/Core/Form"):Extend()

local MODEL_SCALE = 11
local REFERENCE_ASPECT = 1334 / 750

CharacterForm.zoom = 1

function CharacterForm:ShowWren()
    self.builder = self.Wren:Get(PuppetBuilderStateBase)
    self.builder.onShowCvUI = function(lineId) self:Say(lineId) end
    self.builder.onHideCvUI = function() self.Speech.Active = false end
    self:Subscribe(LoadPuppetSuccessEventArgs, self.OnModelShown)
    self:Subscribe(GameScreenSizeChangeEventArgs, self.FitModel)
    self.builder:ResumePuppet()
    self.builder:StartBuild(Wren.SOUL, Wren.outfit)
end

function CharacterForm:Say(lineId)
    self.Speech.Active = true
    self:SetText(self.Speech, Texts.Get(CfgCVTable.Instance:GetDataByID(lineId).Text))
end

-- A new model takes no touches, and knows nothing of a pause.
function CharacterForm:OnModelShown()
    self:FitModel()
    if self.builder.isPaused then
        self.builder:PausePuppet()
    else
        self.builder:ResumePuppet()
    end
end

-- In a narrow window the canvas shrinks, and the model with it, while its camera sees as much as ever.
function CharacterForm:FitModel()
    local scale = MODEL_SCALE * self.zoom * math.max(1, REFERENCE_ASPECT * Screen.Height / Screen.Width)
    self.builder:SetModelScale(scale, scale, scale)
end

return CharacterForm
