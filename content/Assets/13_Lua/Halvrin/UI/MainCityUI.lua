local City = require("Halvrin/City/City")
local Destinations = require("Halvrin/City/Destinations")
local Forms = require("Halvrin/Core/Forms")
local Scenes = require("Halvrin/Core/Scenes")

local MainCityUI = require("Halvrin/Characters/CharacterForm"):Extend()

function MainCityUI:GetBGM()
    return City.Music()
end

function MainCityUI:OnInit()
    for _, destination in ipairs(Destinations) do
        local entry = self.Entry:Instantiate(self.Menu.Transform)
        entry.Active = true
        self:SetText(entry, destination.label)
        self:OnClick(entry, function() destination.go() end)
    end
    self:OnClick(self.Help, function() Forms.Open("HelpUI") end)
    self:OnClick(self.Leave, self.OnBack)
end

-- Upright, the town stands above and Wren below it, smaller, her words beside her, where a wide window has her before it.
local UPRIGHT = { Wren = { at = Vector2.New(-300, 250), scale = 0.62 }, Speech = { at = Vector2.New(80, -400) } }

function MainCityUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
end

function MainCityUI:OnOpen()
    self:ShowWren()
end

function MainCityUI:OnBack()
    Forms.Ask({
        title = "Leave Brennock?", message = "Wren will keep a light on for you.",
        confirm = "Log out", cancel = "Stay", onConfirm = function() Scenes.Change(SceneID.Login) end,
    })
end

return MainCityUI
