-- The player's four heroes. A hero has the same id as soul, quality, dress and monster.
local Party = {}

local FRONT, BACK = 1, 2

local HEROES = {
    { id = 300, row = FRONT, skills = { 30001, 30002, 30003 } },
    { id = 301, row = BACK, skills = { 30011, 30012, 30013 } },
    { id = 302, row = FRONT, skills = { 30021, 30022, 30023 } },
    { id = 303, row = BACK, skills = { 30031, 30032, 30033 } },
}

-- { id, row, skills } for each hero, in the order of the columns.
function Party.Heroes()
    return HEROES
end

-- The "dolls" of a maze's entry record.
function Party.Dolls()
    local dolls = {}
    for column, hero in ipairs(HEROES) do
        dolls[column] = {
            soulCid = hero.id, soulQualityCid = hero.id, dress2DCid = hero.id, dress3DCid = hero.id, lv = 1,
            initSkills = hero.skills, position = hero.row, formationPos = column,
        }
    end
    return dolls
end

function Party.Name(heroId)
    return CfgSoulTable.Instance:GetDataByID(heroId).Name
end

-- A square sprite, for "Form:SetSprite".
function Party.Portrait(heroId)
    return ("Assets/03_Elements/Battle/Character/heroes.spriteatlas#%s_portrait"):format(Party.Name(heroId):lower())
end

return Party
