-- What the playback's events change on the battle form's plates, and the numbers that rise from them.
local Names = require("Halvrin/Battle/Names")

local PlateUpdates = {}

local ULTIMATE = 2

local DAMAGE, HEAL, MISS = Color.New(0.94, 0.44, 0.42, 1), Color.New(0.18, 0.64, 0.6, 1), Color.New(0.66, 0.71, 0.88, 1)
local CRIT = Color.New(0.95, 0.72, 0.29, 1)

function PlateUpdates:Change(unitId, field, value)
    local unit = self.units[unitId]
    if unit then
        unit[field] = value
        self:Draw(unit)
    end
end

-- An enemy whose ultimate is ready wears its aura on the stage.
function PlateUpdates:OnEnergy(event)
    local unit = self.units[event.battleUnitId]
    if not unit then
        return
    end
    self:Change(unit.id, "energy", event.SkillEnergy)
    local ultimate = unit.skills[ULTIMATE]
    local isReady = ultimate ~= nil and not unit.isHero and unit.energy >= (unit.costs[ultimate] or 0)
    if isReady ~= (unit.showsUltimate or false) and BattleModule.Instance then
        unit.showsUltimate = isReady
        BattleModule.Instance:CheckUltimateSkillShow(unit.id, isReady)
    end
end

function PlateUpdates:ChangeSkill(unitId, skillCid, field, value)
    local unit = self.units[unitId]
    if unit then
        unit[field][skillCid] = value
    end
end

-- A hit's own damage shows with the hit; the changes shown here are those of buffs, such as burns and heals.
function PlateUpdates:OnHp(event)
    local unit = self.units[event.BattleUnitID]
    if not unit then
        return
    end
    unit.hp, unit.maxHp, unit.shield = event.BattleUnitHp, event.BattleUnitMaxHp, event.BattleUnitShield
    self:Draw(unit)
    local change = event.ShowHpChangeNum
    if change ~= 0 then
        self:Float(unit, change < 0 and tostring(change) or ("+" .. change), change < 0 and DAMAGE or HEAL)
    end
end

function PlateUpdates:OnHit(event)
    local hit = event.BattleSkillHitPOD
    local unit = hit and self.units[hit.UnitID]
    if not unit then
        return
    end
    local damage = hit.ActualDmg or 0
    if hit.Immunity then
        self:Float(unit, "Immune", MISS)
    elseif not hit.Hit then
        self:Float(unit, "Miss", MISS)
    elseif damage > 0 then
        self:Float(unit, hit.Crit and ("-%d!"):format(damage) or ("-%d"):format(damage), hit.Crit and CRIT or DAMAGE)
    elseif damage < 0 then
        self:Float(unit, ("+%d"):format(-damage), HEAL)
    end
end

function PlateUpdates:OnBuff(event)
    local buff = event.UnitAddBuffData
    self.units[event.BattleUnitID].buffs[buff.BuffId] = buff.BuffStack
    self:Draw(self.units[event.BattleUnitID])
end

function PlateUpdates:OnBuffRemoved(event)
    local unit = self.units[event.BattleUnitID]
    if unit then
        unit.buffs[event.BuffCid] = nil
        self:Draw(unit)
    end
end

function PlateUpdates:OnSkillReplaced(event)
    local unit = self.units[event.unitId]
    local skill = unit and Names.Row(CfgSkillTable, event.newSkillId)
    if skill then
        unit.skills[skill.Type] = event.newSkillId
        unit.cooldowns[event.newSkillId], unit.costs[event.newSkillId] = event.newSkillCD, event.newSkillCostEnergy
    end
end

return PlateUpdates
