-- What the traveller carries, in a grid that keeps only as many tiles as it shows.
local Forms = require("Halvrin/Core/Forms")
local Goods = require("Halvrin/Gallery/Goods")
local WareArt = require("Halvrin/Gallery/WareArt")

local BagUI = require("Halvrin/Core/Form"):Extend()

local CARRIED = 60

function BagUI:OnInit()
    self:OnClick(self.Back, self.Close)
    self.wares, self.shownAt = {}, {}
    for n = 1, CARRIED do
        self.wares[n] = Goods.Ware(n * 7)
    end
end

-- Upright, the bag is taller, and shows more of its rows at once, as the market does.
local UPRIGHT = { Panel = { size = Vector2.New(900, 1000) }, ["Panel/View"] = { size = Vector2.New(764, 832) } }

function BagUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
end

function BagUI:OnOpen()
    local function open()
        self.Content:Get(UIWrapContent):Initialize(self.Tile, function(tile, index) self:ShowWare(tile, index) end, #self.wares)
    end
    if self.wareArt then
        open()
    else
        WareArt.Load(self, open)
    end
end

-- The band reaches a row beyond either end of the list, where tiles stay hidden.
function BagUI:ShowWare(tile, index)
    local ware = self.wares[index + 1]
    tile:Get(Image).Enabled = ware ~= nil
    for i = 0, tile.Transform.ChildCount - 1 do
        tile.Transform:ChildAt(i).SceneObject.Active = ware ~= nil and tile.Transform:ChildAt(i).Name ~= "Mark"
    end
    if not ware then
        return
    end
    self.shownAt[tile] = ware
    self:SetText(tile.Transform:Find("Label").SceneObject, Goods.Quality(ware))
    self:SetText(tile.Transform:Find("Count").SceneObject, tostring(ware.number))
    WareArt.Show(self, tile.Transform:Find("Emblem").SceneObject:Get(Image), ware.figure)
    if not self.hooked then
        self.hooked = {}
    end
    if not self.hooked[tile] then
        self.hooked[tile] = true
        tile:Get(LongButton).onLongDownClick:AddListener(function() self:Describe(self.shownAt[tile]) end)
        tile:Get(LongButton).repeatCall = false
    end
end

function BagUI:Describe(ware)
    Forms.Toast(("%s: number %d of the market's wares."):format(Goods.Title(ware), ware.number))
end

return BagUI
