-- The market's stalls, each under its own heading, the heroes first; a ware is chosen, then bought from the purse. What
-- the player has already, every hero among it, is marked as theirs and cannot be bought; the button buys only what can be.
local Forms = require("Halvrin/Core/Forms")
local Goods = require("Halvrin/Gallery/Goods")
local Palette = require("Halvrin/Gallery/Palette")
local Party = require("Halvrin/Battle/Party")
local Purse = require("Halvrin/Gallery/Purse")
local WareArt = require("Halvrin/Gallery/WareArt")

local ShopUI = require("Halvrin/Core/Form"):Extend()

-- A ware for sale stands out from what is the player's already.
local FOR_SALE, OWNED = Color.New(0.365, 0.302, 0.58, 1), Color.New(0.231, 0.176, 0.361, 1)
local PRICE, MINE = Palette.GOLD, Color.New(0.184, 0.639, 0.604, 1)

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
    local heroes = { name = "Heroes: all four are in your party", heroes = {}, wares = {} }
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

local function isOwned(offer)
    return isHero(offer) or Purse.Owns(offer.name)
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
        self:ShowChoice()
    end
end

function ShopUI:OnOpen()
    self.chosen = nil
    self:ShowChoice()
    self:ShowPurse()
    self:ListStalls()
    if not self.wareArt then
        local list = self.Stalls:Get(ScrollAreaListGroup)
        WareArt.Load(self, function() list:RenderCells() end)
    end
end

-- Upright, the market is taller, and shows more of its stalls at once.
local UPRIGHT = { Panel = { size = Vector2.New(900, 1000) }, ["Panel/Stalls"] = { size = Vector2.New(836, 808) } }

function ShopUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
end

function ShopUI:ListStalls()
    local sizes = {}
    for index, stall in ipairs(self.stalls) do
        sizes[index] = #stall.wares
    end
    self.Stalls:Get(ScrollAreaListGroup):RefreshOnLua(sizes)
end

function ShopUI:ShowOffer(cell, offer)
    local figure = cell:Find("Figure").SceneObject
    self:SetText(cell:Find("Label").SceneObject, offer.name)
    local price = cell:Find("Price").SceneObject
    self:SetText(price, self:PriceLine(offer))
    price:Get(TextGraphic).Color = isOwned(offer) and MINE or PRICE
    cell.SceneObject:Get(Image).Color = isOwned(offer) and OWNED or FOR_SALE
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
        return ("%s is in your party already."):format(offer.name)
    end
    return Purse.Owns(offer.name) and ("The %s is yours."):format(offer.name:lower())
        or ("%s for %d coins"):format(offer.name, priceOf(offer.name))
end

-- Says what the chosen ware costs, or why it cannot be bought; the button can be pressed only when it can be.
function ShopUI:ShowChoice()
    local offer = self.chosen
    local text, label = "Choose a ware.", "Buy"
    if offer then
        text = self:Describe(offer)
        if isOwned(offer) then
            label = "Yours"
        elseif Purse.Coins() < priceOf(offer.name) then
            text = ("%s costs %d coins, and the purse holds %d."):format(offer.name, priceOf(offer.name), Purse.Coins())
        end
    end
    self:SetText(self.Choice, text)
    self:SetText(self.Buy, label)
    self.Buy:Get(Button).Interactable = offer ~= nil and not isOwned(offer) and Purse.Coins() >= priceOf(offer.name)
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
    self:ShowChoice()
    self.Stalls:Get(ScrollAreaListGroup):RenderCells()
end

return ShopUI
