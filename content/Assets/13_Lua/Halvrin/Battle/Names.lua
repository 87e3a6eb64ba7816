-- What the battle forms call units and skills. A row that a table lacks gives a plain name, not an error.
local Names = {}

local ATTACKERS = 1

-- The row, or nil when the table has none.
function Names.Row(table, id)
    return table.Instance:Contains(id) and table.Instance:GetDataByID(id) or nil
end

-- "Battle/Monster/SootBat" is shown as "Soot Bat".
function Names.Monster(monsterId)
    local monster = Names.Row(CfgMonsterTable, monsterId)
    local entity = monster and Names.Row(CfgElementEntityTable, monster.EntityID)
    local figure = entity and entity.PrefabName:match("([^/]+)$") or ("Monster " .. monsterId)
    return (figure:gsub("(%l)(%u)", "%1 %2"))
end

-- A hero is named after its soul, which has the id of its monster.
function Names.Unit(monsterId, troopType)
    local soul = troopType == ATTACKERS and Names.Row(CfgSoulTable, monsterId)
    return soul and soul.Name ~= "" and soul.Name or Names.Monster(monsterId)
end

function Names.Skill(skillCid)
    local skill = Names.Row(CfgSkillTable, skillCid)
    return skill and skill.Name or ""
end

return Names
