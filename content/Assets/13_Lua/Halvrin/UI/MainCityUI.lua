local City = require("Halvrin/City/City")
local Destinations = require("Halvrin/City/Destinations")
local Forms = require("Halvrin/Core/Forms")
local Scenes = require("Halvrin/Core/Scenes")

local MainCityUI = require("Halvrin/Characters/CharacterForm"):Extend()

function MainCityUI:GetBGM()
    return City.Music()
end

function MainCityUI:OnInit()
    self.entries = {}
    for _, destination in ipairs(Destinations) do
        local entry = self.Entry:Instantiate(self.Menu.Transform)
        entry.Active = true
        table.insert(self.entries, entry.Transform)
        self:SetText(entry, destination.label)
        self:OnClick(entry, function() destination.go() end)
    end
    self:OnClick(self.Help, function() Forms.Open("HelpUI") end)
    self:OnClick(self.Leave, self.OnBack)
end

-- Upright, the town stands above and Wren below it, smaller, her words beside her, where a wide window has her before it;
-- the menu stands in two rows beside her rather than in one across her.
local MENU_COLUMNS, MENU_GAP = 2, 12
local UPRIGHT = {
    Wren = { at = Vector2.New(-255, 290), scale = 0.78 }, Speech = { at = Vector2.New(80, -400) },
    Menu = { size = Vector2.New(2 * 196 + MENU_GAP, 2 * 60 + MENU_GAP) },
}

function MainCityUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
    self.Menu:Get(HorizontalGroup).Enabled = not upright
    if upright then
        for index, entry in ipairs(self.entries) do
            local column, row = (index - 1) % MENU_COLUMNS, math.floor((index - 1) / MENU_COLUMNS)
            local size = entry.SizeDelta
            entry.AnchorMin, entry.AnchorMax = Vector2.New(0, 1), Vector2.New(0, 1)
            entry.AnchoredPosition = Vector2.New(
                column * (size.X + MENU_GAP) + size.X * entry.Pivot.X, -row * (size.Y + MENU_GAP) - size.Y * (1 - entry.Pivot.Y))
        end
    end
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
