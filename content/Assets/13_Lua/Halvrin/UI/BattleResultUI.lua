-- The end of a fight: who won, in how many rounds, and each hero's share. "Continue" leaves the battle.
local Battle = require("Halvrin/Battle/Battle")
local Names = require("Halvrin/Battle/Names")
local Records = require("Halvrin/Battle/Records")

local BattleResultUI = require("Halvrin/Core/Form"):Extend()

local ATTACKER_WIN, DEFENDER_WIN, TIME_OUT, ALL_FAIL, GIVE_UP = 1, 2, 3, 4, 5
-- Special statuses are counted from 0, a script table from 1.
local DEAD = 3 + 1

local TITLES = {
    [ATTACKER_WIN] = "Victory", [DEFENDER_WIN] = "Defeat", [TIME_OUT] = "Out of time", [ALL_FAIL] = "Defeat",
    [GIVE_UP] = "Withdrawn",
}

local function count(map, key)
    return tonumber(Records.ByKey(map, key)) or 0
end

-- The rules count the whole of every blow, the part past a hero's last hit point too. A hero loses at most what it
-- began with and what it was healed by, so a fallen hero is shown as taking no more than that; with nobody healing,
-- that is exactly the hit points it had.
local function taken(over, hero, isDown)
    local hurt = count(over.HurtRecords, hero.MonsterCfgId)
    local start = GameEntry.Data.Battle.BattleInitData
    if not isDown or not start then
        return hurt
    end
    local healing = 0
    for _, ally in ipairs(Records.ByPosition(over.Attacker.ArrFightUnitPOD)) do
        healing = healing + count(over.HealRecords, ally.MonsterCfgId)
    end
    for _, pod in ipairs(Records.ByPosition(start:ToLuaTable().AttackUnitPODs)) do
        if pod.BattlePos == hero.BattlePos then
            return math.min(hurt, pod.HP + (pod.Shield or 0) + healing)
        end
    end
    return hurt
end

-- The same holds for what a hero deals: the enemies lose at most what they began with and what they healed one another
-- by, so no hero is shown dealing more than that. The records keep a total for each hero, not each blow, so where several
-- heroes strike, the part of a felling blow past an enemy's last hit point cannot be told from the rest of that total.
local function enemiesCouldLose(over)
    local start = GameEntry.Data.Battle.BattleInitData
    if not start then
        return math.huge
    end
    local pool = 0
    for _, pod in ipairs(Records.List(start:ToLuaTable().DefendUnitPODs)) do
        pool = pool + pod.HP
    end
    for _, enemy in ipairs(Records.List(over.FightData and over.FightData.defender)) do
        pool = pool + (enemy.heal or 0)
    end
    return pool
end

function BattleResultUI:OnInit()
    self:OnClick(self.Continue, self.OnBack)
end

function BattleResultUI:OnOpen(over)
    local result = over.FightResult
    self:SetText(self.Title, TITLES[result] or "The fight is over")
    -- The round is the one under way when the fight ended, and 0 before the first has begun.
    local rounds = over.Round == 1 and "1 round" or ("%d rounds"):format(over.Round)
    local withdrew = over.Round < 1 and "The party withdrew before the first round."
        or ("The party withdrew in round %d."):format(over.Round)
    self:SetText(self.Summary, result == ATTACKER_WIN and ("The party won in %s."):format(rounds)
        or result == GIVE_UP and withdrew
        or result == TIME_OUT and ("Nobody won in %s."):format(rounds)
        or ("The party fell in round %d."):format(over.Round))

    self.rows = {}
    local mostDealt = enemiesCouldLose(over)
    for _, hero in ipairs(Records.ByPosition(over.Attacker and over.Attacker.ArrFightUnitPOD)) do
        local row = self.Row:Instantiate(self.Rows.Transform)
        row.Active = true
        local function cell(name, text)
            self:SetText(row.Transform:Find(name).SceneObject, text)
        end
        cell("Hero", Names.Unit(hero.MonsterCfgId, hero.TroopType or 1, hero.BattlePos))
        local isDown = hero.SPStatus and hero.SPStatus[DEAD] or false
        cell("State", isDown and "down" or "")
        cell("Damage", tostring(math.min(count(over.DmgRecords, hero.MonsterCfgId), mostDealt)))
        cell("Healing", tostring(count(over.HealRecords, hero.MonsterCfgId)))
        cell("Taken", tostring(taken(over, hero, isDown)))
        self.rows[#self.rows + 1] = row
    end
end

function BattleResultUI:OnClose()
    for _, row in ipairs(self.rows or {}) do
        row:Destroy()
    end
    self.rows = nil
end

function BattleResultUI:OnBack()
    Battle.Leave()
end

return BattleResultUI
