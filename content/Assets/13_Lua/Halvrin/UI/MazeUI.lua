-- The warren's map. Stones glow where the player can walk; clicking one walks the lamp-bearer there.
local Forms = require("Halvrin/Core/Forms")
local Maze = require("Halvrin/Maze/Maze")

local MazeUI = require("Halvrin/Core/Form"):Extend()

local ATLAS = "Assets/02_Forms/MazeUI/maze.spriteatlas#"
local STEP_X, STEP_Y, COLUMNS = 172, 150, 7
local WALK_SECONDS, WALK_STEPS = 0.45, 15

-- The lamp-bearer stands on a stone, and to the left of what waits on it, so as to hide none of it.
local HERO_LIFT, HERO_ASIDE = 40, -56

local LEAVE_TITLE = "Leave the warren?"

-- How each kind of element looks, with a short label under its stone.
local LOOKS = {
    [3001] = { "thornling", "Thornlings" }, [3002] = { "thornling", "Thornlings" }, [3003] = { "key", "A key" },
    [3004] = { "chest", "Chest" }, [3005] = { "lamplighter", "Lamplighter" }, [3006] = { "pedlar", "Pedlar" },
    [3007] = { "altar", "Rune altar" }, [3008] = { "warden", "Snuffer" }, [3009] = { "gate", "The way out" },
    [3010] = { "cache", "Lanterns" }, [3011] = { "cache", "Lanterns" },
}

local function colour(hex, alpha)
    local r, g, b = hex:match("#(%x%x)(%x%x)(%x%x)")
    return Color.New(tonumber(r, 16) / 255, tonumber(g, 16) / 255, tonumber(b, 16) / 255, alpha or 1)
end

-- Upright, the map stands on end: the way in at the bottom, the way out at the top, and each row of stones a column.
local UPRIGHT_STEP_X, UPRIGHT_STEP_Y = 220, 158

function MazeUI:Place(node)
    local along = node.XIndex - (COLUMNS - 1) / 2
    if self.upright then
        return Vector2.New((node.YIndex - 1) * UPRIGHT_STEP_X, along * UPRIGHT_STEP_Y)
    end
    return Vector2.New(along * STEP_X, (1 - node.YIndex) * STEP_Y)
end

-- The stones and paths outlive a closing of the form, which keeps them; a run shows those of its own nodes.
-- Upright, the purse goes under the title, and the map stands on end, low enough that its way out stands clear of the
-- lantern that hangs at the top of the picture.
local UPRIGHT = {
    Purse = { at = Vector2.New(0, -104) }, Board = { at = Vector2.New(0, -42), size = Vector2.New(480, 1220) },
    Line = { size = Vector2.New(880, 34) },
    Hint = { size = Vector2.New(880, 40) },
}

function MazeUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
    self.upright = upright
    if self.stones then
        self:Draw()
    end
end

function MazeUI:OnInit()
    self.stones, self.linked = {}, {}
    self:OnClick(self.Leave, self.OnBack)
end

function MazeUI:OnOpen()
    self.walking, self.panelShown = false, nil
    self:Listen("MazeChanged", self.Draw)
    self:Listen("MazeSaid", function(form, text) form:SetText(form.Line, text) end)
    self:Listen("MazeFight", function(form, on)
        form.gameObject.Active = not on
        -- A question to leave, asked just before the walk ended in the fight, would cover the fight's stage; the warren
        -- cannot be left while it is on.
        if on then
            Forms.Withdraw(LEAVE_TITLE)
        end
    end)
    self:SetText(self.Line, Maze.Said())
    self:Draw()
end

function MazeUI:OnBack()
    if Maze.WhyStay() then
        return Maze.Say(Maze.WhyStay(), true)
    end
    Forms.Ask({
        title = LEAVE_TITLE, message = Maze.LeaveMessage(),
        confirm = "Leave the warren", cancel = "Stay", onConfirm = Maze.Quit,
    })
end

function MazeUI:Draw()
    local run = Maze.run
    self:SetText(self.Mode, run and (run.isLocal and "Played on this device" or "Played on the server") or "")
    self:SetText(self.Hint, Maze.Hint())
    -- While the run is still on its way there is nothing to count, and an empty purse would read as a broken bar.
    self.Purse.Active = run ~= nil and run.at ~= nil
    if not run or not run.at then
        self.Hero.Active = false
        return
    end
    self:DrawPurse(run)
    for id, stone in pairs(self.stones) do
        stone.Active = run.nodes[id] ~= nil
    end
    for _, link in pairs(self.linked) do
        link.Active = false
    end
    for id, node in pairs(run.nodes) do
        self:DrawLinks(node)
        self:DrawStone(id, node)
    end
    if not self.walking then
        self.Hero.Active = true
        self.Hero.Transform.AnchoredPosition = self:Standing(run.at)
    end
    if run.panel and run.panel ~= self.panelShown then
        self.panelShown = run.panel
        Forms.Open("MazePanelUI", run.panel)
    elseif not run.panel then
        self.panelShown = nil
    end
end

-- Each figure keeps a place of its own, so that the line stands still as the numbers change.
function MazeUI:DrawPurse(run)
    local purse = self.Purse.Transform
    local function cell(name, text)
        self:SetText(purse:Find(name).SceneObject, text)
    end
    cell("Crystals", ("Ember crystals: %d"):format(Maze.Held(Maze.CRYSTAL)))
    cell("Key", ("Key: %s"):format(Maze.Held(Maze.KEY) > 0 and "yes" or "no"))
    cell("Runes", ("Runes: %d"):format(run.runes))
    cell("Oil", ("Oil: %d"):format(Maze.Held(Maze.OIL)))
    cell("Cakes", ("Cakes: %d"):format(Maze.Held(Maze.CAKE)))
end

function MazeUI:Standing(id)
    local at = self:Place(Maze.Node(id))
    local aside = #Maze.ElementsOn(id) > 0 and HERO_ASIDE or 0
    return Vector2.New(at.X + aside, at.Y + HERO_LIFT)
end

function MazeUI:DrawLinks(node)
    for _, follow in ipairs(node.FollowNodeIDs or {}) do
        local key = node.NodeID .. ">" .. follow
        local other = Maze.Node(follow)
        if other then
            local from, to = self:Place(node), self:Place(other)
            local link = self.linked[key] or self.Link:Instantiate(self.Links.Transform)
            link.Active = true
            local dx, dy = to.X - from.X, to.Y - from.Y
            link.Transform.AnchoredPosition = Vector2.New((from.X + to.X) / 2, (from.Y + to.Y) / 2)
            link.Transform.SizeDelta = Vector2.New(math.sqrt(dx * dx + dy * dy), 14)
            link.Transform.LocalEuler = Vector3.New(0, 0, math.deg(math.atan2(dy, dx)))
            self.linked[key] = link
        end
    end
end

function MazeUI:DrawStone(id, node)
    local stone = self.stones[id]
    if not stone then
        stone = self.Stone:Instantiate(self.Stones.Transform)
        stone.Name = tostring(id)
        self:OnClick(stone, function() self:Walk(id) end)
        self.stones[id] = stone
    end
    stone.Active = true
    stone.Transform.AnchoredPosition = self:Place(node)
    local run = Maze.run
    local open = node.IsActive and Maze.IsNeighbour(id)
    local face = id == run.at and "#f2b84b" or open and "#fff4dc" or node.IsActive and "#a9b4e0" or "#4a3d72"
    stone.Transform:Find("Face").SceneObject:Get(Image).Color = colour(face)
    stone.Transform:Find("Halo").SceneObject.Active = open and Maze.WhyNot(id) == nil
    local icon, label = stone.Transform:Find("Icon").SceneObject, ""
    local element = Maze.ElementsOn(id)[1]
    icon.Active = element ~= nil and (node.IsActive or node.IsComplete)
    if element then
        local look = LOOKS[element.CID] or { "cache", "" }
        self:SetSprite(icon, ATLAS .. look[1])
        label = look[2]
    end
    self:SetText(stone.Transform:Find("Label").SceneObject, icon.Active and label or "")
end

function MazeUI:Walk(id)
    local from = Maze.run.at
    if not Maze.Walk(id) then
        return
    end
    self.walking = true
    self:Run(function()
        local a, b = self:Standing(from), self:Place(Maze.Node(id)) + Vector2.New(0, HERO_LIFT)
        for step = 1, WALK_STEPS do
            local t = step / WALK_STEPS
            self.Hero.Transform.AnchoredPosition = Vector2.New(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t
                + math.sin(t * math.pi) * 24)
            Routine.Wait(WALK_SECONDS / WALK_STEPS)
        end
        self.walking = false
        if Maze.run and Maze.run.walking == id then
            Maze.Arrive(id)
        else
            -- The walk was called off on the way, as a lost server does: the lamp-bearer goes back to where the run stands.
            self:Draw()
        end
    end)
end

return MazeUI
