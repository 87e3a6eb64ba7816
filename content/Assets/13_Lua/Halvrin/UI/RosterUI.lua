-- The player's heroes side by side; the chosen one is described below.
local Palette = require("Halvrin/Gallery/Palette")
local Party = require("Halvrin/Battle/Party")

local RosterUI = require("Halvrin/Core/Form"):Extend()

local ROWS = { "Front row", "Back row" }

function RosterUI:OnInit()
    self:OnClick(self.Back, self.Close)
    self.heroes = Party.Dolls()
    local list = self.Heroes:Get(ScrollAreaList)
    list.onRenderCell = function(cell)
        local hero = self.heroes[cell.index + 1]
        self:SetText(cell.transform:Find("Name").SceneObject, Party.Name(hero.soulCid))
        self:SetText(cell.transform:Find("Row").SceneObject, ROWS[hero.position])
        cell.transform:Find("Emblem").SceneObject:Get(Image).Color = Palette.Tint(cell.index + 1)
    end
    list.onSelectedCell = function(cell)
        local hero = self.heroes[cell.index + 1]
        self:SetText(self.About, ("%s stands in the %s, in place %d."):format(
            Party.Name(hero.soulCid), ROWS[hero.position]:lower(), hero.formationPos))
    end
end

function RosterUI:OnOpen()
    self.Heroes:Get(ScrollAreaList):Refresh(#self.heroes)
end

return RosterUI
