-- Wren, the lamplighter of Brennock: what she wears and how she feels. None of it outlasts the run.
require("Halvrin/Characters/WrenLines")

local SOUL = 200
local EVERYDAY, FAIR_DAY = 200, 201

-- Columns of her action groups.
local CHEERFUL, RUFFLED = 1, 2

local PATS_UNTIL_RUFFLED = 4

local Wren = { SOUL = SOUL, outfit = EVERYDAY }

local souls = PuppetModule.Instance
local pats = 0

local function setPats(count)
    pats = count
    local isRuffled = pats >= PATS_UNTIL_RUFFLED
    souls:SetMoodState(SOUL, isRuffled and RUFFLED or CHEERFUL)
    souls:SetDailyDislike(SOUL, isRuffled)
end

function Wren.Pat()
    setPats(pats + 1)
end

function Wren.TidyUp()
    setPats(0)
end

function Wren.ChangeOutfit()
    Wren.outfit = Wren.outfit == EVERYDAY and FAIR_DAY or EVERYDAY
end

-- Her state graphs throw without these.
souls:SetPathPrefix("Assets/06_Puppets/")
souls:SetLoveUIStyle(SOUL, 1)
Wren.TidyUp()

return Wren
