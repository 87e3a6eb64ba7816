-- The hero's turn on the battle form: its three skills, whether each is ready, the choice of a target, and the answer.
local Battle = require("Halvrin/Battle/Battle")
local Names = require("Halvrin/Battle/Names")

local SkillChoice = {}

local NORMAL, SKILL, ULTIMATE = 5, 3, 2
local STAND_BY = -1
local HOSTILE = 1
local NOT_READY_ALPHA = 0.6

local skillName, row = Names.Skill, Names.Row

-- Whether the player picks the one enemy that the skill strikes; other skills find their own targets.
local function wantsTarget(skillCid)
    local skill = row(CfgSkillTable, skillCid)
    local detail = skill and row(CfgSkillDetailTable, skill.SkillDetail)
    local search = detail and row(CfgSearchTargetTable, detail.TargetTypeID)
    return search ~= nil and search.SelectCamp == HOSTILE and not search.IsGroup and search.SelectNum <= 1
end

function SkillChoice:WireChoice()
    self.skillButtons = { [NORMAL] = self.Normal, [SKILL] = self.Skill, [ULTIMATE] = self.Ultimate }
    for kind, button in pairs(self.skillButtons) do
        self:OnClick(button, function() self:PickSkill(kind) end)
    end
    self:OnClick(self.StandBy, function() self:Answer(STAND_BY) end)
end

function SkillChoice:OnChoosing(unitId)
    local unit = self.units[unitId]
    if not unit or self.ending then
        self:EndChoice()
        return
    end
    self.choice = { unit = unit }
    self:BeginRounds()
    self:MarkTurn(unitId)
    for kind, button in pairs(self.skillButtons) do
        local skillCid = unit.skills[kind]
        button.Active = skillCid ~= nil
        if skillCid then
            self:SetText(button.Transform:Find("Name").SceneObject, skillName(skillCid))
            self:SetText(button.Transform:Find("Cost").SceneObject, self:Readiness(unit, skillCid))
            button:Get(Opacity).Alpha = self:WhyNot(unit, skillCid) and NOT_READY_ALPHA or 1
        end
    end
    self.Skills.Active, self.StandBy.Active = true, true
    self:Say(("%s's turn: choose a skill."):format(unit.name))
end

function SkillChoice:Readiness(unit, skillCid)
    local cooldown, cost = unit.cooldowns[skillCid] or 0, unit.costs[skillCid] or 0
    if cooldown >= 1 then
        return cooldown == 1 and "Ready next turn" or ("Ready in %d turns"):format(cooldown)
    end
    if cost > 0 then
        return ("%d / %d energy"):format(math.min(unit.energy, cost), cost)
    end
    return "Ready"
end

-- Why the unit cannot use the skill now, or nil. The rules would let the unit stand by instead.
function SkillChoice:WhyNot(unit, skillCid)
    local cooldown, cost = unit.cooldowns[skillCid] or 0, unit.costs[skillCid] or 0
    if cooldown >= 1 then
        return ("%s is not ready: %s."):format(skillName(skillCid), self:Readiness(unit, skillCid):lower())
    end
    if cost > unit.energy then
        return ("%s needs %d energy; %s has %d."):format(skillName(skillCid), cost, unit.name, unit.energy)
    end
    return nil
end

function SkillChoice:PickSkill(kind)
    local choice = self.choice
    if not choice then
        self:Refuse("Wait for a hero's turn.")
        return
    end
    local skillCid = choice.unit.skills[kind]
    local refusal = self:WhyNot(choice.unit, skillCid)
    if refusal then
        self:Refuse(refusal)
        return
    end
    self:Refuse(nil)
    if not wantsTarget(skillCid) then
        self:Answer(skillCid)
        return
    end
    choice.skillCid = skillCid
    local targets = {}
    for id, unit in pairs(self.units) do
        local selectable = not unit.isHero and not unit.dead
        self:Find(unit.plate, unit.isHero and "Turn" or "Mark").Active = unit.isHero and unit == choice.unit or selectable
        if selectable then
            targets[#targets + 1] = id
        end
    end
    self:Select(targets)
    self:Say(("Click an enemy for %s."):format(skillName(skillCid)))
end

function SkillChoice:PickTarget(unitId)
    local choice = self.choice
    if not choice or not choice.skillCid then
        self:Refuse(choice and "Choose a skill first." or "Wait for a hero's turn.")
        return
    end
    local target = self.units[unitId]
    if not target or target.isHero or target.dead then
        self:Refuse("Choose an enemy that still stands.")
        return
    end
    self:Answer(choice.skillCid, { unitId })
end

function SkillChoice:Answer(skillCid, targets)
    local choice = self.choice
    if not choice then
        self:Refuse("Wait for a hero's turn.")
        return
    end
    if Battle.IsCutOff() then
        return self:Refuse("The server cannot be reached just now. Wait for it, or give up.")
    end
    if Battle.Cast(choice.unit.id, skillCid, targets) then
        self:Say(skillCid == STAND_BY and ("%s stands by."):format(choice.unit.name)
            or ("%s: %s"):format(choice.unit.name, skillName(skillCid)))
    end
    self:Refuse(nil)
    self:EndChoice()
end

function SkillChoice:EndChoice()
    self.choice = nil
    self.Skills.Active, self.StandBy.Active = false, false
    for _, unit in pairs(self.units or {}) do
        if not unit.isHero then
            self:Find(unit.plate, "Mark").Active = false
        end
    end
    self:Select({})
end

function SkillChoice:Select(unitIds)
    local module = BattleModule.Instance
    if module then
        module:SetUnitsSelectable(unitIds)
    end
end

return SkillChoice
