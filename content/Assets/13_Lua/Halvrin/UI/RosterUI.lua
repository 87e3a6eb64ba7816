-- The player's heroes side by side; the chosen one is described below.
local Palette = require("Halvrin/Gallery/Palette")
local Party = require("Halvrin/Battle/Party")

local RosterUI = require("Halvrin/Core/Form"):Extend()

local ROWS = { "Front row", "Back row" }
local TRAITS = { "Courage", "Wit", "Kindness", "Luck", "Patience" }
local MOST_STARS = 5

-- Each hero's stars of renown, and a sketch of its character with a value from 0 to 1 for each of TRAITS.
local PROFILES = {
    [300] = { stars = 4, traits = { 0.95, 0.4, 0.7, 0.3, 0.55 } },
    [301] = { stars = 3, traits = { 0.5, 0.9, 0.45, 0.6, 0.8 } },
    [302] = { stars = 5, traits = { 0.75, 0.6, 0.55, 0.95, 0.25 } },
    [303] = { stars = 2, traits = { 0.35, 0.65, 0.95, 0.5, 0.9 } },
}

function RosterUI:OnInit()
    self:OnClick(self.Back, self.Close)
    self.heroes = Party.Dolls()
    for index, trait in ipairs(TRAITS) do
        self:SetText(self.Sketch.Transform:Find("Trait" .. index).SceneObject, trait)
    end
    local list = self.Heroes:Get(ScrollAreaList)
    list.onRenderCell = function(cell)
        local hero = self.heroes[cell.index + 1]
        self:SetText(cell.transform:Find("Name").SceneObject, Party.Name(hero.soulCid))
        self:SetText(cell.transform:Find("Row").SceneObject, ROWS[hero.position])
        local portrait = cell.transform:Find("Emblem").SceneObject
        portrait:Get(Image).Color = Palette.WHITE
        self:SetSprite(portrait, Party.Portrait(hero.soulCid))
        cell.transform:Find("Stars").SceneObject:Get(SimpleStarComponent):UpdateView(MOST_STARS, PROFILES[hero.soulCid].stars)
    end
    list.onSelectedCell = function(cell)
        local hero = self.heroes[cell.index + 1]
        self:SetText(self.About, ("%s stands in the %s, in place %d."):format(
            Party.Name(hero.soulCid), ROWS[hero.position]:lower(), hero.formationPos))
        local sketch = self.Sketch:Get(RadarComponent)
        sketch.ratioGraphFillColor = Party.Colour(hero.soulCid, 0.6)
        sketch.ratioGraphOutlineColor = Party.Colour(hero.soulCid)
        for _, value in ipairs(PROFILES[hero.soulCid].traits) do
            sketch:AddValue(value)
        end
        sketch:Draw()
    end
end

function RosterUI:OnOpen()
    self.Heroes:Get(ScrollAreaList):Refresh(#self.heroes)
end

return RosterUI
