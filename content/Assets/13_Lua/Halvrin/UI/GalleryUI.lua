-- Every kind of list the town's forms use, side by side.
local Forms = require("Halvrin/Core/Forms")
local Goods = require("Halvrin/Gallery/Goods")
local Palette = require("Halvrin/Gallery/Palette")
local Party = require("Halvrin/Battle/Party")
local WareArt = require("Halvrin/Gallery/WareArt")
local Workshop = require("Halvrin/Gallery/Workshop")

local GalleryUI = require("Halvrin/Core/Form"):Extend()

-- The panels of the lists, which the workshop's page takes the place of.
local LISTS = { "Wares", "Heroes", "Lanterns", "Pictures", "News", "Stalls", "Almanac", "Crier" }
local WARES = 1000
local PICTURES = {
    "Assets/05_Images/Gallery/Harbour.png", "Assets/05_Images/Gallery/Orchard.png", "Assets/05_Images/Gallery/Lanterns.png",
}
local LANTERNS = { "Gold", "Teal", "Coral", "Mist", "Cream", "Rose" }
local NEWS = {
    "The ferry runs late tonight.", "Wren bakes fig cakes.", "A fox was seen by the well.",
    "The bell tower chimes at nine.", "Fresh ink at the map stall.", "Lanterns are lit at dusk.",
}
local CRIES = { "Hear ye!", "The tide is turning.", "Tea is served at the square.", "Mind the cobbles.", "All is well." }
local KEPT_CRIES = 30

function GalleryUI:OnInit()
    self:OnClick(self.Back, self.Close)
    self:OnClick(self.Roster, function() Forms.Open("RosterUI") end)
    self:OnClick(self.Bag, function() Forms.Open("BagUI") end)
    self:OnClick(self.Shop, function() Forms.Open("ShopUI") end)
    self:InitWares()
    self:InitHeroes()
    self:InitLanterns()
    self:InitStalls()
    self:InitAlmanac()
    Workshop.Init(self, self.Workshop)
    -- The tab keeps its name, and its name is golden while its page is shown; a second click goes back to the lists.
    -- The page stands in the lists' place, over the same backdrop.
    self:OnClick(self.WorkshopToggle, function()
        local shown = not self.Workshop.Active
        self.Workshop.Active = shown
        for _, name in ipairs(LISTS) do
            self.gameObject.Transform:Find(name).SceneObject.Active = not shown
        end
        self.WorkshopToggle:GetInDescendants(TextGraphic, true).Color = shown and Palette.GOLD or Palette.CREAM
    end)
end

-- Upright, the panels stand in two columns with the stalls, the almanac and the crier below them, the workshop's page in
-- three rows of two, and the tabs under the title.
local UPRIGHT = {
    Header = { at = Vector2.New(0, -82) },
    Wares = { at = Vector2.New(-428, 524) }, Heroes = { at = Vector2.New(36, 524) }, Lanterns = { at = Vector2.New(36, 336) },
    -- The lower row's two panels are narrower than the upper row's: they stand centred under it, with the same gap.
    Pictures = { at = Vector2.New(36, 178) }, News = { at = Vector2.New(36, 50) }, Stalls = { at = Vector2.New(-411, -136) },
    Almanac = { at = Vector2.New(7, -136) }, Crier = { at = Vector2.New(7, -344) },
    Workshop = { at = Vector2.New(-427, 524), size = Vector2.New(854, 982) },
    -- Each column takes the width of its other panels, and each row the height of its other panel, so that both run straight.
    ["Workshop/Circle"] = { at = Vector2.New(0, 0) }, ["Workshop/Tags"] = { at = Vector2.New(414, 0) },
    ["Workshop/Harvest"] = { at = Vector2.New(0, -324), size = Vector2.New(400, 322) },
    ["Workshop/Keepsake"] = { at = Vector2.New(414, -324) },
    ["Workshop/Locks"] = { at = Vector2.New(0, -660) },
    ["Workshop/Sign"] = { at = Vector2.New(414, -660), size = Vector2.New(440, 322) },
}

function GalleryUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
end

function GalleryUI:OnOpen()
    self.Banner:Get(RollingImageComponent):Init(PICTURES)
    self:InitNews()
    self:InitCrier()
end

-- A grid of a thousand: a click picks a ware, a double click takes it away, and the rest close up in place.
function GalleryUI:InitWares()
    self.wares = {}
    for n = 1, WARES do
        self.wares[n] = Goods.Ware(n)
    end
    local grid = self.Grid:Get(ScrollAreaList)
    grid.onRenderCell = function(cell)
        local ware = self.wares[cell.index + 1]
        self:SetText(cell.transform:Find("Label").SceneObject, Goods.Quality(ware))
        self:SetText(cell.transform:Find("Count").SceneObject, tostring(ware.number))
        WareArt.Show(self, cell.transform:Find("Emblem").SceneObject:Get(Image), ware.figure)
        cell.transform:Find("Mark").SceneObject.Active = self.picked == ware
    end
    grid.onSelectedCell = function(cell)
        self.picked = self.wares[cell.index + 1]
        self:SetText(self.Picked, Goods.Title(self.picked))
        grid:RenderCells()
    end
    WareArt.Load(self, function() grid:RenderCells() end)
    grid.onDoubleClickCell = function(cell)
        table.remove(self.wares, cell.index + 1)
        grid:RenderCellsDynamic(#self.wares)
    end
    grid:Refresh(#self.wares)
end

function GalleryUI:InitHeroes()
    local pager = self.Pager:Get(ScrollAreaListPage)
    local heroes = {}
    for index, doll in ipairs(Party.Dolls()) do
        heroes[index] = doll.soulCid
    end
    pager.onRenderCell = function(cell)
        local hero = heroes[cell.index + 1]
        local card = cell.transform
        self:SetText(card:Find("Name").SceneObject, Party.Name(hero))
        self:SetText(card:Find("Line").SceneObject, ("Hero %d of %d"):format(cell.index + 1, #heroes))
        local portrait = card:Find("Emblem").SceneObject
        portrait:Get(Image).Color = Palette.WHITE
        self:SetSprite(portrait, Party.Portrait(hero))
    end
    pager.onPageReachedMainPos = function(page)
        self:SetText(self.PageLabel, ("%d / %d"):format(page.index + 1, #heroes))
    end
    self:OnClick(self.Prev, function() pager:TurnToBackward() end)
    self:OnClick(self.Next, function() pager:TurnToForward() end)
    pager:Refresh(#heroes)
end

function GalleryUI:InitLanterns()
    local ring = self.Ring:Get(ScrollRingList)
    -- Only the front lantern carries its name: those behind it would show theirs between its tassels.
    local function label(cell)
        return cell.transform:Find("Label").SceneObject
    end
    ring.onRenderCell = function(cell)
        self:SetText(label(cell), LANTERNS[cell.index + 1])
        label(cell).Active = self.frontLantern ~= nil and cell.index == self.frontLantern.index
        cell.transform:Find("Glow").SceneObject:Get(Image).Color = Palette.Tint(cell.index + 1)
    end
    ring.onCellReachedCenter = function(cell)
        if self.frontLantern then
            label(self.frontLantern).Active = false
        end
        self.frontLantern = cell
        label(cell).Active = true
        self:SetText(self.FrontLabel, LANTERNS[cell.index + 1] .. " lantern")
    end
    ring:Refresh(#LANTERNS)
end

function GalleryUI:InitStalls()
    local groups = self.Groups:Get(ScrollAreaListGroup)
    local sizes = {}
    for index, stall in ipairs(Goods.STALLS) do
        sizes[index] = #stall.wares
    end
    groups.onRenderGroupCell = function(cell, group, inner)
        self:SetText(cell.sceneObject, Goods.STALLS[group + 1].wares[inner + 1])
    end
    groups.onRenderGroupPage = function(page, group)
        self:SetText(page.templatePage, Goods.STALLS[group + 1].name)
    end
    groups:RefreshOnLua(sizes)
end

function GalleryUI:InitAlmanac()
    local tree = self.Tree:Get(ExpandableListComponent)
    local names = {}
    tree.onRenderCell = function(cell)
        self:SetText(cell.transform:Find("Label").SceneObject, names[cell.pathFromRoot] or tostring(cell.userData))
    end
    local almanac = {
        { "Seasons", { "Spring", { "Thaw", "Blossom" } }, { "Autumn", { "Harvest", "Fog", "First frost" } } },
        { "Tides", { "High", { "Dawn", "Dusk" } } },
        { "Stars", { "North", { "The Owl", "The Key", "The Lamp" } } },
    }
    local data = {}
    for i, folder in ipairs(almanac) do
        names[tostring(i - 1)] = folder[1]
        data[i] = {}
        for j = 2, #folder do
            local sub = folder[j]
            names[("%d/%d"):format(i - 1, j - 2)] = sub[1]
            data[i][j - 1] = sub[2]
        end
    end
    tree:InitForLua(data, { "0/1" }, "0/1/0")
end

function GalleryUI:InitNews()
    local ticker = self.Ticker:Get(ItemRollChangeComponent)
    if self.notices then
        return
    end
    self.notices = {}
    for index, line in ipairs(NEWS) do
        local notice = self.Notice:Instantiate(self.Ticker.Transform)
        self:SetText(notice, line)
        self.notices[index] = notice
    end
    ticker:SetItemData(self.notices)
    ticker:DoItemRoll()
end

-- A new cry every second and a half; the crier keeps the last thirty.
function GalleryUI:InitCrier()
    local chat = self.Chat:Get(ScrollAreaListChat)
    self.cries, self.cried = {}, 0
    chat.onRenderCell = function(cell)
        self:SetText(cell.sceneObject, self.cries[cell.index + 1])
    end
    chat:Refresh(0)
    self:Run(function()
        while true do
            self.cried = self.cried + 1
            table.insert(self.cries, ("%d. %s"):format(self.cried, CRIES[(self.cried - 1) % #CRIES + 1]))
            if #self.cries > KEPT_CRIES then
                table.remove(self.cries, 1)
            end
            chat:AddCell(#self.cries, KEPT_CRIES)
            Routine.Wait(1.5)
        end
    end)
end

return GalleryUI
