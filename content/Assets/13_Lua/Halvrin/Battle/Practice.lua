-- A fight of the party against one monster team, outside any maze. It ends where it began.
local Party = require("Halvrin/Battle/Party")

local Practice = {}

local MAIN_CITY_FIGHT = 0
local MAX_ROUND = 20
local HP, HP_MAX = 13, 9
local ATTRIBUTE_COUNT = 27

local fights = 0

-- The fight's record wants a value for every attribute up to the last one that it reads.
local function attributes(types, values)
    local list = {}
    for i = 1, ATTRIBUTE_COUNT do
        list[i] = 0
    end
    for i = 0, #types - 1 do
        list[types[i] + 1] = values[i]
    end
    list[HP + 1] = list[HP_MAX + 1]
    return list
end

local function unit(pid, monsterId, position, types, values, skills)
    return {
        Pid = pid, MonsterCfgId = monsterId, Level = 1, BattlePos = position, Attributes = attributes(types, values),
        Skills = skills,
    }
end

local function heroes(pid)
    local units = {}
    for column, hero in ipairs(Party.Heroes()) do
        local soul = CfgSoulTable.Instance:GetDataByID(hero.id)
        units[column] = unit(pid, hero.id, column, soul.AttType, soul.AttValue, hero.skills)
    end
    return units
end

local function monsters(teamId)
    local units = {}
    local team = CfgMonsterTeamTable.Instance:GetDataByID(teamId)
    for slot = 0, #team.TeamUnit - 1 do
        local monsterId = team.TeamUnit[slot]
        if monsterId ~= 0 then
            local monster = CfgMonsterTable.Instance:GetDataByID(monsterId)
            local skills = {}
            for i = 0, #monster.Skill - 1 do
                skills[i + 1] = monster.Skill[i]
            end
            units[#units + 1] = unit(nil, monsterId, slot + 1, monster.AttType, monster.AttValue, skills)
        end
    end
    return units
end

-- Starts the fight in the client; the battle scripts take it from its first command.
function Practice.Start(teamId, seed)
    local pid = LoginModule.player.id
    fights = fights + 1
    local team = CfgMonsterTeamTable.Instance:GetDataByID(teamId)
    BattleLogicAdapter.Instance:StartMainFight(true, pid, {
        ID = ("practice_%d"):format(fights), MapID = team.BattleAreaID, BattleType = MAIN_CITY_FIGHT, MaxRound = MAX_ROUND,
        RandomSeed = seed or os.time() % 10000, MonsterTeamID = teamId, Players = { pid },
        Attacker = { ArrFightUnitPOD = heroes(pid) }, Defender = { ArrFightUnitPOD = monsters(teamId) },
    }, nil)
end

return Practice
