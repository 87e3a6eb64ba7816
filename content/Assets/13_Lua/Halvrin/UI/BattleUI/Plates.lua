-- The battle form's plate for each unit: its name, hit points, energy and buffs, and the ring of its turn.
local Names = require("Halvrin/Battle/Names")
local Party = require("Halvrin/Battle/Party")
local Records = require("Halvrin/Battle/Records")

local Plates = {}

local ATTACKERS = 1
local ULTIMATE = 2
local NAME_COLOUR = Color.New(1, 0.957, 0.863, 1)

local list, byKey, row = Records.List, Records.ByKey, Names.Row

function Plates:BuildUnits()
    local data = GameEntry.Data.Battle.BattleInitData
    if not data then
        return
    end
    local init = data:ToLuaTable()
    for _, pod in ipairs(Records.ByPosition(init.DefendUnitPODs)) do
        self:AddUnit(pod, self.Enemy, self.Enemies)
    end
    for _, pod in ipairs(Records.ByPosition(init.AttackUnitPODs)) do
        self:AddUnit(pod, self.Hero, self.Heroes)
    end
end

function Plates:AddUnit(pod, template, parent)
    local isHero = pod.TroopType == ATTACKERS
    local plate = template:Instantiate(parent.Transform)
    plate.Active = true
    local unit = {
        id = pod.ID, isHero = isHero, plate = plate, pid = pod.Pid,
        name = Names.Unit(pod.MonsterCfgId, pod.TroopType, pod.BattlePos),
        hp = pod.HP, maxHp = pod.MaxHP, shield = pod.Shield or 0, energy = pod.SkillEnergy or 0,
        energyMax = pod.SkillEnergyMax or 0, dead = pod.HP <= 0, buffs = {}, skills = {}, cooldowns = {}, costs = {},
    }
    for _, skillCid in ipairs(list(pod.Skills)) do
        local skill = row(CfgSkillTable, skillCid)
        if skill then
            unit.skills[skill.Type] = skillCid
            unit.cooldowns[skillCid] = byKey(pod.SkillCD, skillCid)
            unit.costs[skillCid] = byKey(pod.SkillCostEnergy, skillCid)
        end
    end
    for _, buff in ipairs(list(pod.Buffs)) do
        unit.buffs[buff.Cid] = buff.Stack
    end
    self.units[unit.id] = unit
    self.plates[unit.id] = plate
    if not isHero then
        self:OnClick(plate, function() self:PickTarget(unit.id) end)
    end
    self:Find(plate, "Name"):Get(TextGraphic).Color = isHero and Party.Colour(pod.MonsterCfgId) or NAME_COLOUR
    self:AddTag(unit, isHero and Party.Colour(pod.MonsterCfgId) or nil)
    self:Draw(unit)
end

function Plates:Find(plate, path)
    return plate.Transform:Find(path).SceneObject
end

function Plates:Draw(unit)
    local plate = unit.plate
    self:SetText(self:Find(plate, "Name"), unit.name)
    local hp = unit.dead and 0 or unit.hp
    self:SetText(self:Find(plate, "Hp"), unit.shield > 0 and ("%d +%d"):format(hp, unit.shield) or tostring(hp))
    self:Find(plate, "Track/Fill"):Get(Image).Fill = unit.maxHp > 0 and hp / unit.maxHp or 0
    self:SetText(self:Find(plate, "Buffs"), self:BuffLine(unit))
    if unit.isHero then
        local fill, text = self:EnergyShown(unit)
        self:Find(plate, "EnergyTrack/Fill"):Get(Image).Fill = fill
        self:SetText(self:Find(plate, "Energy"), text)
    end
    plate:Get(Image).Color = unit.dead and Color.New(0.45, 0.45, 0.55, 0.7) or Color.New(1, 1, 1, 1)
end

-- Energy is shown against what the ultimate costs, as its button shows it, since that is what the hero saves up for.
function Plates:EnergyShown(unit)
    local ultimate = unit.skills[ULTIMATE]
    local cost = ultimate and unit.costs[ultimate] or 0
    if cost <= 0 then
        return unit.energyMax > 0 and math.min(unit.energy / unit.energyMax, 1) or 0, tostring(unit.energy)
    end
    if unit.energy >= cost then
        return 1, "Ready"
    end
    return unit.energy / cost, ("%d / %d"):format(unit.energy, cost)
end

function Plates:BuffLine(unit)
    if unit.dead then
        return "Down"
    end
    local names = {}
    for buffId, stack in pairs(unit.buffs) do
        local buff = row(CfgBuffTable, buffId)
        if buff and buff.IsVisible and buff.Name ~= "" then
            names[#names + 1] = stack > 1 and ("%s %d"):format(buff.Name, stack) or buff.Name
        end
    end
    table.sort(names)
    return table.concat(names, ", ")
end

-- Rings the plate of the hero whose turn it is; nil rings none.
function Plates:MarkTurn(unitId)
    for id, unit in pairs(self.units) do
        if unit.isHero then
            self:Find(unit.plate, "Turn").Active = id == unitId
        end
    end
end

return Plates
