-- The words that stand on the stage itself: each hero's name on the plate of its card, and the numbers that rise from a
-- unit that is struck or healed. They follow the units in the window, whatever its size, since the stage refits itself.
local StageWords = {}

-- Rows of the element point table: a number rises from where blows land, a card's name sits on its plate, just above
-- its root.
local HIT, ROOT = 10201, 50000
local TAG_LIFT = 6

local FLOAT_SECONDS = 0.9
local FLOAT_RISE = 56

-- Where a point of the unit lies on the form's stage layer, or nil while the unit is not on stage.
function StageWords:OnStage(unitId, mountPoint)
    local module = BattleModule.Instance
    local screen = module and module:PointOnScreen(unitId, mountPoint)
    return screen and self.Stage.Transform:ScreenToLocal(screen, GameEntry.UICamera)
end

-- A name is written in the darker or the lighter ink of the sample, whichever stands out more from its plate.
local DARK_INK, LIGHT_INK = Color.New(0.114, 0.106, 0.227, 1), Color.New(1, 0.957, 0.863, 1)

local function luminance(colour)
    local function linear(c)
        return c <= 0.03928 and c / 12.92 or ((c + 0.055) / 1.055) ^ 2.4
    end
    return 0.2126 * linear(colour.R) + 0.7152 * linear(colour.G) + 0.0722 * linear(colour.B)
end

local function contrast(a, b)
    local la, lb = luminance(a), luminance(b)
    return (math.max(la, lb) + 0.05) / (math.min(la, lb) + 0.05)
end

function StageWords:AddTag(unit, plateColour)
    if not unit.isHero then
        return
    end
    unit.tag = self.Tag:Instantiate(self.Stage.Transform)
    self:SetText(unit.tag, unit.name)
    if plateColour and contrast(LIGHT_INK, plateColour) > contrast(DARK_INK, plateColour) then
        unit.tag:Get(TextGraphic).Color = LIGHT_INK
    end
    unit.tag.Active = false
end

-- The tags keep to their cards every frame: the cards rise, step forward to cast and shake when struck.
function StageWords:FollowCards()
    self:Run(function()
        while true do
            for _, unit in pairs(self.units) do
                if unit.tag then
                    local at = self:OnStage(unit.id, ROOT)
                    unit.tag.Active = at ~= nil and self.Heroes.Active
                    if at then
                        unit.tag.Transform.AnchoredPosition = Vector2.New(at.X, at.Y + TAG_LIFT)
                    end
                end
            end
            Routine.WaitFrames(1)
        end
    end)
end

-- A number that rises from where the unit is struck and fades.
function StageWords:Float(unit, text, color)
    local from = self:OnStage(unit.id, HIT)
    if not from then
        return
    end
    unit.float = unit.float or self.Number:Instantiate(self.Stage.Transform)
    local float = unit.float
    float.Active = true
    self:SetText(float, text)
    float:Get(TextGraphic).Color = color
    if unit.floating then
        Routine.Stop(unit.floating)
    end
    unit.floating = self:Run(function()
        local node, opacity = float.Transform, float:Get(Opacity)
        self:Animate(FLOAT_SECONDS, function(t)
            node.AnchoredPosition = Vector2.New(from.X, from.Y + FLOAT_RISE * t)
            opacity.Alpha = t < 0.6 and 1 or (1 - t) / 0.4
        end)
        float.Active = false
        unit.floating = nil
    end)
end

return StageWords
