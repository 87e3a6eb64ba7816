-- The market's stalls, each under its own heading, the heroes first; a ware is chosen, then bought from the purse.
local Forms = require("Halvrin/Core/Forms")
local Goods = require("Halvrin/Gallery/Goods")
local Palette = require("Halvrin/Gallery/Palette")
local Party = require("Halvrin/Battle/Party")
local Purse = require("Halvrin/Gallery/Purse")
local WareArt = require("Halvrin/Gallery/WareArt")

local ShopUI = require("Halvrin/Core/Form"):Extend()

-- A price that depends only on the name, so that a ware always costs the same.
local function priceOf(name)
    local sum = 0
    for i = 1, #name do
        sum = sum + name:byte(i)
    end
    return 5 + sum % 40
end

-- The heroes, then the town's stalls. The heroes are all in the party, so none of them can be bought again.
local function stalls()
    local heroes = { name = "Heroes", heroes = {}, wares = {} }
    for index, hero in ipairs(Party.Heroes()) do
        heroes.heroes[index], heroes.wares[index] = hero.id, Party.Name(hero.id)
    end
    local all = { heroes }
    for _, stall in ipairs(Goods.STALLS) do
        table.insert(all, stall)
    end
    return all
end

local function isHero(offer)
    return offer.hero ~= nil
end

function ShopUI:OnInit()
    self:OnClick(self.Back, self.Close)
    self:OnClick(self.Buy, self.BuyChosen)
    self.stalls = stalls()
    local list = self.Stalls:Get(ScrollAreaListGroup)
    list.onRenderGroupCell = function(cell, group, inner)
        local stall = self.stalls[group + 1]
        local offer = { name = stall.wares[inner + 1], hero = stall.heroes and stall.heroes[inner + 1] }
        self.byCell = self.byCell or {}
        self.byCell[cell.index] = offer
        self:ShowOffer(cell.transform, offer)
    end
    list.onRenderGroupPage = function(page, group)
        self:SetText(page.templatePage, self.stalls[group + 1].name)
    end
    list.onSelectedCell = function(cell)
        self.chosen = self.byCell[cell.index]
        self:SetText(self.Choice, self:Describe(self.chosen))
    end
end

function ShopUI:OnOpen()
    local sizes = {}
    for index, stall in ipairs(self.stalls) do
        sizes[index] = #stall.wares
    end
    self.chosen = nil
    self:SetText(self.Choice, "Choose a ware.")
    self:ShowPurse()
    local list = self.Stalls:Get(ScrollAreaListGroup)
    list:RefreshOnLua(sizes)
    if not self.wareArt then
        WareArt.Load(self, function() list:RenderCells() end)
    end
end

function ShopUI:ShowOffer(cell, offer)
    local figure = cell:Find("Figure").SceneObject
    self:SetText(cell:Find("Label").SceneObject, offer.name)
    self:SetText(cell:Find("Price").SceneObject, self:PriceLine(offer))
    if isHero(offer) then
        self:SetSprite(figure, Party.Portrait(offer.hero))
    else
        WareArt.Show(self, figure:Get(Image), Goods.Figure(offer.name))
    end
    figure:Get(Image).Color = (isHero(offer) or self.wareArt) and Palette.WHITE or Palette.Tint(1, 0)
end

function ShopUI:PriceLine(offer)
    if isHero(offer) then
        return "In your party"
    end
    return Purse.Owns(offer.name) and "Yours" or ("%d coins"):format(priceOf(offer.name))
end

function ShopUI:Describe(offer)
    if isHero(offer) then
        return ("%s is in your party."):format(offer.name)
    end
    return Purse.Owns(offer.name) and ("The %s is yours."):format(offer.name:lower())
        or ("%s for %d coins"):format(offer.name, priceOf(offer.name))
end

function ShopUI:ShowPurse()
    self:SetText(self.Purse, ("Purse: %d coins"):format(Purse.Coins()))
end

function ShopUI:BuyChosen()
    local offer = self.chosen
    if not offer then
        self:SetText(self.Choice, "Choose a ware first.")
        return
    end
    if isHero(offer) then
        Forms.Toast(("%s is already in your party."):format(offer.name))
        return
    end
    local bought, refusal = Purse.Buy(offer.name, priceOf(offer.name))
    if not bought then
        Forms.Toast(refusal)
        return
    end
    Forms.Toast(("You bought %s."):format(offer.name))
    self:ShowPurse()
    self:SetText(self.Choice, self:Describe(offer))
    self.Stalls:Get(ScrollAreaListGroup):RenderCells()
end

return ShopUI
