-- The market's stalls, each under its own heading; a ware is chosen, then bought.
local Forms = require("Halvrin/Core/Forms")
local Goods = require("Halvrin/Gallery/Goods")

local ShopUI = require("Halvrin/Core/Form"):Extend()

-- A price that depends only on the name, so that a ware always costs the same.
local function priceOf(name)
    local sum = 0
    for i = 1, #name do
        sum = sum + name:byte(i)
    end
    return 5 + sum % 40
end

function ShopUI:OnInit()
    self:OnClick(self.Back, self.Close)
    self:OnClick(self.Buy, self.BuyChosen)
    local stalls = self.Stalls:Get(ScrollAreaListGroup)
    stalls.onRenderGroupCell = function(cell, group, inner)
        local name = Goods.STALLS[group + 1].wares[inner + 1]
        self:SetText(cell.transform:Find("Label").SceneObject, name)
        self:SetText(cell.transform:Find("Price").SceneObject, ("%d coins"):format(priceOf(name)))
        self.byCell = self.byCell or {}
        self.byCell[cell.index] = name
    end
    stalls.onRenderGroupPage = function(page, group)
        self:SetText(page.templatePage, Goods.STALLS[group + 1].name)
    end
    stalls.onSelectedCell = function(cell)
        self.chosen = self.byCell[cell.index]
        self:SetText(self.Choice, ("%s for %d coins"):format(self.chosen, priceOf(self.chosen)))
    end
end

function ShopUI:OnOpen()
    local sizes = {}
    for index, stall in ipairs(Goods.STALLS) do
        sizes[index] = #stall.wares
    end
    self.chosen = nil
    self:SetText(self.Choice, "Choose a ware.")
    self.Stalls:Get(ScrollAreaListGroup):RefreshOnLua(sizes)
end

function ShopUI:BuyChosen()
    if self.chosen then
        Forms.Toast(("You bought %s."):format(self.chosen))
    end
end

return ShopUI
