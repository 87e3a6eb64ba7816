-- What the battle forms call units and skills. A row that a table lacks gives a plain name, not an error.
local Names = {}

local ATTACKERS = 1

-- The row, or nil when the table has none.
function Names.Row(table, id)
    return table.Instance:Contains(id) and table.Instance:GetDataByID(id) or nil
end

local function named(text)
    return text ~= nil and text ~= "" and text or nil
end

-- "Battle/Monster/SootBat" is shown as "Soot Bat"; a monster with no figure has no name of its own.
function Names.Monster(monsterId)
    local monster = Names.Row(CfgMonsterTable, monsterId)
    local entity = monster and Names.Row(CfgElementEntityTable, monster.EntityID)
    local figure = entity and named(entity.PrefabName) and entity.PrefabName:match("([^/]+)$")
    return figure and (figure:gsub("(%l)(%u)", "%1 %2")) or nil
end

-- A hero is named after its soul, which has the id of its monster, and else after its figure. A unit that no row names
-- is called after its side and place, "Hero 2" or "Enemy 3", as a table's id means nothing to a player.
function Names.Unit(monsterId, troopType, position)
    local isHero = troopType == ATTACKERS
    local soul = isHero and Names.Row(CfgSoulTable, monsterId)
    local name = soul and (named(soul.Name) or named(soul.EnglishName)) or Names.Monster(monsterId)
    if name then
        return name
    end
    local side = isHero and "Hero" or "Enemy"
    return position and position > 0 and ("%s %d"):format(side, position) or side
end

function Names.Skill(skillCid)
    local skill = Names.Row(CfgSkillTable, skillCid)
    return skill and skill.Name or ""
end

return Names
