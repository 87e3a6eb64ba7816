-- The player's four heroes. A hero has the same id as soul, quality, dress and monster.
local Party = {}

local FRONT, BACK = 1, 2

-- Each hero's colour is that of the frame of its card, and marks it wherever it is listed.
local HEROES = {
    { id = 300, row = FRONT, skills = { 30001, 30002, 30003 }, colour = "#2fa39a" },
    { id = 301, row = BACK, skills = { 30011, 30012, 30013 }, colour = "#ef6f6c" },
    { id = 302, row = FRONT, skills = { 30021, 30022, 30023 }, colour = "#a9b4e0" },
    { id = 303, row = BACK, skills = { 30031, 30032, 30033 }, colour = "#9a5578" },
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

-- The hero's colour, or nil for one that is not of the party.
function Party.Colour(heroId, alpha)
    for _, hero in ipairs(HEROES) do
        if hero.id == heroId then
            local r, g, b = hero.colour:match("#(%x%x)(%x%x)(%x%x)")
            return Color.New(tonumber(r, 16) / 255, tonumber(g, 16) / 255, tonumber(b, 16) / 255, alpha or 1)
        end
    end
    return nil
end

function Party.Name(heroId)
    return CfgSoulTable.Instance:GetDataByID(heroId).Name
end

-- A square sprite, for "Form:SetSprite".
function Party.Portrait(heroId)
    return ("Assets/03_Elements/Battle/Character/heroes.spriteatlas#%s_portrait"):format(Party.Name(heroId):lower())
end

return Party
