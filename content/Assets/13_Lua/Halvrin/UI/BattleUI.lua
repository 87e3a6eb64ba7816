-- The battle's own screen: every unit's hit points, energy and buffs as the playback shows them, the damage they take,
-- and, when a hero's turn comes, its three skills and the choice of a target. The plates and the choice have files of
-- their own beside this one, and so have the words that stand on the stage.
local Battle = require("Halvrin/Battle/Battle")
local Forms = require("Halvrin/Core/Forms")
local Names = require("Halvrin/Battle/Names")

local BattleUI = require("Halvrin/Core/Form"):Extend()
    :Include(require("Halvrin/UI/BattleUI/Plates"))
    :Include(require("Halvrin/UI/BattleUI/PlateUpdates"))
    :Include(require("Halvrin/UI/BattleUI/SkillChoice"))
    :Include(require("Halvrin/UI/BattleUI/StageWords"))

local TAP = 1
local REFUSAL_SECONDS = 2.5
local CUT_OFF = "The server cannot be reached just now."
local WAITING = "Waiting for the server..."
-- What a player cut off from the fight can do, for as long as it lasts.
local WAIT_OR_GIVE_UP = "The fight goes on once the server is back. Wait for it, or give up."

-- An upright window shows the form narrower than the others, so that its plates read as well as in a wide window; the
-- stage looks from lower down to leave the party's plates their room.
BattleUI.uprightWidth = 900
-- Upright, the words go above the skills, clear of the plates; otherwise under the cards, between plates and skills.
local PROMPT_AT = { wide = Vector2.New(-90, 40), upright = Vector2.New(114, 206) }
local PROMPT_WIDTH = { wide = 600, upright = 640 }
local REFUSAL_LIFT = 42

local skillName = Names.Skill

function BattleUI:OnInit()
    self:WireChoice()
    self:OnClick(self.Skip, self.AskSkip)
    self:OnClick(self.GiveUp, self.AskGiveUp)
end

function BattleUI:OnOpen()
    self.units, self.plates = {}, {}
    self.ending, self.over, self.endingWords, self.round = false, false, nil, 0
    self.Skip.Active, self.GiveUp.Active = true, true
    self:BuildUnits()
    self:ShowRound()
    self:EndChoice()
    self.standing = nil
    self:Say("The enemies draw near.")
    self:Refuse(nil)
    self.CutScene.Active = false
    self:FollowCards()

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
    -- The passing notice goes in a moment; a fight on the server that cannot go on says so for as long as it waits.
    self:Listen("ConnectionLost", self.ShowCutOff)
    self:Listen("LoggedIn", function(form)
        form:Stand(nil)
        if form.said ~= WAITING then
            return
        elseif form.ending then
            form.GiveUp.Active = false
            form:Say(form.endingWords or "")
        else
            form:Say("")
            if Battle.Choosing() then
                form:OnChoosing(Battle.Choosing())
            end
        end
    end)
    -- A stage that cannot show the fight any more leaves it to the rules, as a skip does: a fight on the server shows its
    -- result once the server has fought it out, and meanwhile it offered the turn of a fight that no longer played.
    self:Listen("BattleFoughtOut", function(form)
        form:MarkTurn(nil)
        form:EndEarly("Skipping to the end...")
    end)
    self:Listen("BattleOver", function()
        self.ending, self.over = true, true
        self:Stand(nil)
        self.Skip.Active, self.GiveUp.Active = false, false
        self:EndChoice()
        self:MarkTurn(nil)
        self:Say("")
        -- A skipped fight plays its last rounds unseen, so the round in the header would be a stale one.
        self:SetText(self.Round, "The fight is over")
    end)

    -- The rules may already wait, if the form opened late, and the server may already be away.
    if Battle.Choosing() then
        self:OnChoosing(Battle.Choosing())
    end
    self:ShowCutOff()
end

-- Also once a skip or a giving up has been ordered, since its result waits for the server as well: the player may give
-- up then, where the screen promised an end that could not come and its buttons did nothing.
function BattleUI:ShowCutOff()
    if Battle.IsCutOff() and not self.over then
        self.GiveUp.Active = true
        self.said = WAITING
        self:SetText(self.Prompt, WAITING)
        self:Stand(WAIT_OR_GIVE_UP)
    end
end

function BattleUI:Reflow(upright)
    local shape = upright and "upright" or "wide"
    local at, width = PROMPT_AT[shape], PROMPT_WIDTH[shape]
    for node, lift in pairs({ [self.Prompt] = 0, [self.Refusal] = REFUSAL_LIFT }) do
        local rect = node.Transform
        rect.AnchoredPosition = Vector2.New(at.X, at.Y + lift)
        rect.SizeDelta = Vector2.New(width, rect.SizeDelta.Y)
    end
end

function BattleUI:OnClose()
    for _, plate in pairs(self.plates) do
        plate:Destroy()
    end
    for _, unit in pairs(self.units) do
        if unit.tag then
            unit.tag:Destroy()
        end
        if unit.float then
            unit.float:Destroy()
        end
    end
    self.plates, self.units = {}, {}
end

-- The back key asks to give up, as the button does.
function BattleUI:OnBack()
    self:AskGiveUp()
end

function BattleUI:OnRound(event)
    self.round = event.Round
    self:ShowRound()
end

-- The first round's own event comes with its first action, after a hero may already have been asked to choose.
function BattleUI:BeginRounds()
    if self.round == 0 then
        self.round = 1
        self:ShowRound()
    end
end

-- A round's event that the playback shows after the fight's end, as a skip or a give-up leaves one, leaves the header
-- saying that the fight is over.
function BattleUI:ShowRound()
    if self.ending then
        return
    end
    local maxRound = Battle.Current() and Battle.Current().maxRound or 0
    local label = self.round == 0 and "Get ready"
        or (maxRound > 0 and ("Round %d of %d"):format(self.round, maxRound) or ("Round %d"):format(self.round))
    self:SetText(self.Round, label)
end

function BattleUI:OnCast(event)
    self:BeginRounds()
    local unit = self.units[event.BattleUnitID]
    if unit and not self.choice then
        self:Say(("%s: %s"):format(unit.name, skillName(event.SkillCid)))
    end
    self:MarkTurn(event.BattleUnitID)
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

-- Cut off from the server, the playback still shows the casts that it has, but the words say what the fight waits for:
-- a cast shown after the loss was noticed put its name in their place, and the fight stood still without a word.
function BattleUI:Say(text)
    if text ~= "" and not self.ending and Battle.IsCutOff() then
        text = WAITING
    end
    self.said = text
    self:SetText(self.Prompt, text)
end

-- A line that stays above the words until it is taken back; a refusal stands in its place for a moment.
function BattleUI:Stand(text)
    self.standing = text
    if not self.refusing then
        self:SetText(self.Refusal, text or "")
    end
end

function BattleUI:Refuse(text)
    self:SetText(self.Refusal, text or self.standing or "")
    if self.refusing then
        Routine.Stop(self.refusing)
        self.refusing = nil
    end
    if text then
        self.refusing = self:Run(function()
            Routine.Wait(REFUSAL_SECONDS)
            self.refusing = nil
            self:SetText(self.Refusal, self.standing or "")
        end)
    end
end

-- Once the rules have taken the order, the form waits for the result and offers no more choices.
function BattleUI:EndEarly(text)
    self.ending, self.endingWords = true, text
    self.Skip.Active, self.GiveUp.Active = false, false
    self:Stand(nil)
    self:EndChoice()
    self:Say(text)
end

-- Cut off from the server, a skip is refused at once; otherwise the player is asked first, and the skip is ordered only
-- on the answer.
function BattleUI:AskSkip()
    if self.ending then
        return
    elseif Battle.IsCutOff() then
        return self:Refuse(CUT_OFF)
    end
    Forms.Ask({
        title = "Skip the fight?", message = "The heroes fight on by themselves, and the result shows at once.",
        confirm = "Skip to the end", cancel = "Watch on",
        onConfirm = function()
            if self.ending then
                return
            elseif Battle.Skip() then
                self:EndEarly("Skipping to the end...")
            else
                self:Refuse(Battle.IsCutOff() and CUT_OFF or nil)
            end
        end,
    })
end

function BattleUI:AskGiveUp()
    if self.over or self.ending and not Battle.IsCutOff() then
        return
    end
    local message = Battle.IsCutOff() and "The server cannot be reached. The fight ends here and counts as given up."
        or "The fight ends here and counts as lost."
    Forms.Ask({
        title = "Give up?", message = message, confirm = "Give up", cancel = "Fight on",
        onConfirm = function()
            if not self.over and (not self.ending or Battle.IsCutOff()) and Battle.GiveUp() then
                self:EndEarly("The party withdraws.")
            end
        end,
    })
end

return BattleUI
