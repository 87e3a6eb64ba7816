-- The battle's own screen: every unit's hit points, energy and buffs as the playback shows them, the damage they take,
-- and, when a hero's turn comes, its three skills and the choice of a target.
local Battle = require("Halvrin/Battle/Battle")
local Forms = require("Halvrin/Core/Forms")
local Names = require("Halvrin/Battle/Names")
local Records = require("Halvrin/Battle/Records")

local BattleUI = require("Halvrin/Core/Form"):Extend()

local NORMAL, SKILL, ULTIMATE = 5, 3, 2
local STAND_BY = -1
local HOSTILE = 1
local TAP = 1
local ATTACKERS = 1

local REFUSAL_SECONDS = 2.5
local FLOAT_SECONDS = 0.9
local FLOAT_RISE = 56
local NOT_READY_ALPHA = 0.6

local DAMAGE, HEAL, MISS = Color.New(0.94, 0.44, 0.42, 1), Color.New(0.18, 0.64, 0.6, 1), Color.New(0.66, 0.71, 0.88, 1)
local CRIT = Color.New(0.95, 0.72, 0.29, 1)

local list, byKey = Records.List, Records.ByKey

local skillName = Names.Skill
local row = Names.Row

-- Whether the player picks the one enemy that the skill strikes; other skills find their own targets.
local function wantsTarget(skillCid)
    local skill = row(CfgSkillTable, skillCid)
    local detail = skill and row(CfgSkillDetailTable, skill.SkillDetail)
    local search = detail and row(CfgSearchTargetTable, detail.TargetTypeID)
    return search ~= nil and search.SelectCamp == HOSTILE and not search.IsGroup and search.SelectNum <= 1
end

function BattleUI:OnInit()
    self.skillButtons = { [NORMAL] = self.Normal, [SKILL] = self.Skill, [ULTIMATE] = self.Ultimate }
    for kind, button in pairs(self.skillButtons) do
        self:OnClick(button, function() self:PickSkill(kind) end)
    end
    self:OnClick(self.StandBy, function() self:Answer(STAND_BY) end)
    self:OnClick(self.Skip, self.AskSkip)
    self:OnClick(self.GiveUp, self.AskGiveUp)
end

function BattleUI:OnOpen()
    self.units, self.plates = {}, {}
    self.ending, self.round = false, 0
    self:BuildUnits()
    self:ShowRound()
    self:EndChoice()
    self:Say("The enemies draw near.")
    self:Refuse(nil)
    self.CutScene.Active = false

    self:Subscribe(BattleUnitUpdateHpToLuaEventArgs, self.OnHp)
    self:Subscribe(BattleUpdateSkillEnergyEventArgs, self.OnEnergy)
    self:Subscribe(BattleUpdateUnitSkillEnergyMaxEventArgs, function(_, e) self:Change(e.UnitId, "energyMax", e.SkillEnergyMax) end)
    self:Subscribe(BattleUnitUpdateBuffEventArgs, self.OnBuff)
    self:Subscribe(BattleUnitRemoveBuffEventArgs, self.OnBuffRemoved)
    self:Subscribe(BattleChangeUnitSkillCDEventArgs, function(_, e) self:ChangeSkill(e.UnitID, e.SkillCid, "cooldowns", e.CD) end)
    self:Subscribe(BattleUpdateUnitSkillEnergyCostEventArgs,
        function(_, e) self:ChangeSkill(e.UnitId, e.SkillCid, "costs", e.EnergyCost) end)
    self:Subscribe(BattleUpdateSkillEventArgs, self.OnSkillReplaced)
    self:Subscribe(BattleUnitDeadEventArgs, function(_, e) self:Change(e.UnitID, "dead", true) end)
    self:Subscribe(BattleShowDamageToLuaEventArgs, self.OnHit)
    self:Subscribe(BattleStartFirstActionInRoundEventArgs, self.OnRound)
    self:Subscribe(BattlePrepareCastSkillEventArgs, self.OnCast)
    self:Subscribe(BattleGestureOnElementEventArgs, function(_, e)
        if e.GestureType == TAP then
            self:PickTarget(e.UnitId)
        end
    end)
    self:Subscribe(HideBattleUIContentEventArgs, function() self:ShowContent(false) end)
    self:Subscribe(ShowBattleUIContentEventArgs, function() self:ShowContent(true) end)
    self:Listen("BattleChoosing", self.OnChoosing)
    self:Listen("BattleCutScene", self.OnCutScene)
    self:Listen("BattleOver", function()
        self.ending = true
        self:EndChoice()
        self:MarkTurn(nil)
        self:Say("")
    end)

    -- The rules may already wait, if the form opened late.
    if Battle.Choosing() then
        self:OnChoosing(Battle.Choosing())
    end
end

function BattleUI:OnClose()
    for _, plate in pairs(self.plates) do
        plate:Destroy()
    end
    self.plates, self.units = {}, {}
end

-- The back key asks to give up, as the button does.
function BattleUI:OnBack()
    self:AskGiveUp()
end

function BattleUI:BuildUnits()
    local data = GameEntry.Data.Battle.BattleInitData
    if not data then
        return
    end
    local init = data:ToLuaTable()
    local function add(pods, template, parent)
        local sorted = list(pods)
        table.sort(sorted, function(a, b) return a.BattlePos < b.BattlePos end)
        for _, pod in ipairs(sorted) do
            self:AddUnit(pod, template, parent)
        end
    end
    add(init.DefendUnitPODs, self.Enemy, self.Enemies)
    add(init.AttackUnitPODs, self.Hero, self.Heroes)
end

function BattleUI:AddUnit(pod, template, parent)
    local isHero = pod.TroopType == ATTACKERS
    local plate = template:Instantiate(parent.Transform)
    plate.Active = true
    local unit = {
        id = pod.ID, isHero = isHero, plate = plate, pid = pod.Pid,
        name = Names.Unit(pod.MonsterCfgId, pod.TroopType),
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
    self:Draw(unit)
end

function BattleUI:Find(plate, path)
    return plate.Transform:Find(path).SceneObject
end

function BattleUI:Draw(unit)
    local plate = unit.plate
    self:SetText(self:Find(plate, "Name"), unit.name)
    self:SetText(self:Find(plate, "Hp"), unit.shield > 0 and ("%d +%d"):format(unit.hp, unit.shield) or tostring(unit.hp))
    self:Find(plate, "Track/Fill"):Get(Image).Fill = unit.maxHp > 0 and unit.hp / unit.maxHp or 0
    self:SetText(self:Find(plate, "Buffs"), self:BuffLine(unit))
    if unit.isHero then
        self:Find(plate, "EnergyTrack/Fill"):Get(Image).Fill = unit.energyMax > 0 and unit.energy / unit.energyMax or 0
        self:SetText(self:Find(plate, "Energy"), ("%d / %d"):format(unit.energy, unit.energyMax))
    end
    plate:Get(Image).Color = unit.dead and Color.New(0.45, 0.45, 0.55, 0.7) or Color.New(1, 1, 1, 1)
end

function BattleUI:BuffLine(unit)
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

function BattleUI:Change(unitId, field, value)
    local unit = self.units[unitId]
    if unit then
        unit[field] = value
        self:Draw(unit)
    end
end

-- An enemy whose ultimate is ready wears its aura on the stage.
function BattleUI:OnEnergy(event)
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

function BattleUI:ChangeSkill(unitId, skillCid, field, value)
    local unit = self.units[unitId]
    if unit then
        unit[field][skillCid] = value
    end
end

-- A hit's own damage shows with the hit; the changes shown here are those of buffs, such as burns and heals.
function BattleUI:OnHp(event)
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

function BattleUI:OnHit(event)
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

function BattleUI:OnBuff(event)
    local buff = event.UnitAddBuffData
    self.units[event.BattleUnitID].buffs[buff.BuffId] = buff.BuffStack
    self:Draw(self.units[event.BattleUnitID])
end

function BattleUI:OnBuffRemoved(event)
    local unit = self.units[event.BattleUnitID]
    if unit then
        unit.buffs[event.BuffCid] = nil
        self:Draw(unit)
    end
end

function BattleUI:OnSkillReplaced(event)
    local unit = self.units[event.unitId]
    local skill = unit and row(CfgSkillTable, event.newSkillId)
    if skill then
        unit.skills[skill.Type] = event.newSkillId
        unit.cooldowns[event.newSkillId], unit.costs[event.newSkillId] = event.newSkillCD, event.newSkillCostEnergy
    end
end

-- A number that rises from the unit's plate and fades.
function BattleUI:Float(unit, text, color)
    local float = self:Find(unit.plate, "Float")
    float.Active = true
    self:SetText(float, text)
    float:Get(TextGraphic).Color = color
    if unit.floating then
        Routine.Stop(unit.floating)
    end
    unit.floating = self:Run(function()
        local node, opacity = float.Transform, float:Get(Opacity)
        unit.floatFrom = unit.floatFrom or node.AnchoredPosition
        local elapsed = 0
        while elapsed < FLOAT_SECONDS do
            local t = elapsed / FLOAT_SECONDS
            node.AnchoredPosition = Vector2.New(unit.floatFrom.X, unit.floatFrom.Y + FLOAT_RISE * t)
            opacity.Alpha = t < 0.6 and 1 or (1 - t) / 0.4
            Routine.WaitFrames(1)
            elapsed = elapsed + Time.Delta
        end
        float.Active = false
        unit.floating = nil
    end)
end

function BattleUI:OnRound(event)
    self.round = event.Round
    self:ShowRound()
end

function BattleUI:ShowRound()
    local maxRound = Battle.Current() and Battle.Current().maxRound or 0
    local label = self.round == 0 and "Get ready"
        or (maxRound > 0 and ("Round %d of %d"):format(self.round, maxRound) or ("Round %d"):format(self.round))
    self:SetText(self.Round, label)
end

function BattleUI:OnCast(event)
    local unit = self.units[event.BattleUnitID]
    if unit and not self.choice then
        self:Say(("%s: %s"):format(unit.name, skillName(event.SkillCid)))
    end
    self:MarkTurn(event.BattleUnitID)
end

-- Rings the plate of the hero whose turn it is; nil rings none.
function BattleUI:MarkTurn(unitId)
    for id, unit in pairs(self.units) do
        if unit.isHero then
            self:Find(unit.plate, "Turn").Active = id == unitId
        end
    end
end

function BattleUI:OnCutScene(unitId, skillCid, seconds)
    local unit = self.units[unitId]
    self.CutScene.Active = true
    self:SetText(self.Words, ("%s  ·  %s"):format(unit and unit.name or "", skillName(skillCid)))
    if self.cutScene then
        Routine.Stop(self.cutScene)
    end
    self.cutScene = self:Run(function()
        Routine.Wait(seconds)
        self.CutScene.Active = false
        self.cutScene = nil
    end)
end

function BattleUI:ShowContent(isShown)
    self.Enemies.Active, self.Heroes.Active = isShown, isShown
end

function BattleUI:OnChoosing(unitId)
    local unit = self.units[unitId]
    if not unit or self.ending then
        self:EndChoice()
        return
    end
    self.choice = { unit = unit }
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

function BattleUI:Readiness(unit, skillCid)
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
function BattleUI:WhyNot(unit, skillCid)
    local cooldown, cost = unit.cooldowns[skillCid] or 0, unit.costs[skillCid] or 0
    if cooldown >= 1 then
        return ("%s is not ready: %s."):format(skillName(skillCid), self:Readiness(unit, skillCid):lower())
    end
    if cost > unit.energy then
        return ("%s needs %d energy; %s has %d."):format(skillName(skillCid), cost, unit.name, unit.energy)
    end
    return nil
end

function BattleUI:PickSkill(kind)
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
    self:Say(("Tap an enemy for %s."):format(skillName(skillCid)))
end

function BattleUI:PickTarget(unitId)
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

function BattleUI:Answer(skillCid, targets)
    local choice = self.choice
    if not choice then
        self:Refuse("Wait for a hero's turn.")
        return
    end
    if Battle.Cast(choice.unit.id, skillCid, targets) then
        self:Say(skillCid == STAND_BY and ("%s stands by."):format(choice.unit.name)
            or ("%s: %s"):format(choice.unit.name, skillName(skillCid)))
    end
    self:Refuse(nil)
    self:EndChoice()
end

function BattleUI:EndChoice()
    self.choice = nil
    self.Skills.Active, self.StandBy.Active = false, false
    for _, unit in pairs(self.units or {}) do
        if not unit.isHero then
            self:Find(unit.plate, "Mark").Active = false
        end
    end
    self:Select({})
end

function BattleUI:Select(unitIds)
    local module = BattleModule.Instance
    if module then
        module:SetUnitsSelectable(unitIds)
    end
end

function BattleUI:Say(text)
    self:SetText(self.Prompt, text)
end

function BattleUI:Refuse(text)
    self:SetText(self.Refusal, text or "")
    if self.refusing then
        Routine.Stop(self.refusing)
        self.refusing = nil
    end
    if text then
        self.refusing = self:Run(function()
            Routine.Wait(REFUSAL_SECONDS)
            self:SetText(self.Refusal, "")
            self.refusing = nil
        end)
    end
end

function BattleUI:AskSkip()
    if self.ending or not Battle.Skip() then
        return
    end
    self.ending = true
    self:EndChoice()
    self:Say("Skipping to the end...")
end

function BattleUI:AskGiveUp()
    if self.ending then
        return
    end
    Forms.Ask({
        title = "Give up?", message = "The fight ends here and counts as lost.", confirm = "Give up", cancel = "Fight on",
        onConfirm = function()
            if not self.ending and Battle.GiveUp() then
                self.ending = true
                self:EndChoice()
                self:Say("The party withdraws.")
            end
        end,
    })
end

return BattleUI
