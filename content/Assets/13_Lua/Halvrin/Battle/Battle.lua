-- One battle, from the rules' first command to the end of its result form. The rules wait for the player's choices, for
-- the end of each plot and for the end of each cut scene; this module answers them, and hands back when it is over.
-- Raises "BattleChoosing" (unitId) when a hero waits for a skill and (nil) when it no longer does, "BattleCutScene"
-- (unitId, skillCid, seconds) while an ultimate's cut scene plays, "BattleFoughtOut" when a battle that cannot be shown
-- is left to its rules to fight out, "BattleOver" (the over command's table) as its result form opens, and
-- "BattleFinished" (result) once the battle has gone. A result is { fightId, battleType, fightResult, won, dropped },
-- "dropped" when the fight ended here without its rules; whoever started the fight takes over from there.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")
local Names = require("Halvrin/Battle/Names")
local Network = require("Halvrin/Net/Network")
local RemoteLogic = require("Halvrin/Net/RemoteLogic")
local Scenes = require("Halvrin/Core/Scenes")
local Sounds = require("Halvrin/Core/Sounds")

local Battle = {}

local ATTACKER_WIN, GIVE_UP = 1, 5
local MIN_CUT_SCENE_SECONDS = 0.6
local CANNOT_SHOW = "The battle cannot be shown, since some of the game's files are missing or damaged; it is fought out at once."
-- A server's commands that the stage cannot play are the server's fault, not the player's files.
local SERVER_CANNOT_SHOW = {
    [SceneCannotGoOnEventArgs.CauseRecord] =
        "The battle cannot be shown, since the server sent a change to a unit that cannot be applied; it is fought out at once.",
    [SceneCannotGoOnEventArgs.CauseSkill] =
        "The battle cannot be shown, since the server sent a skill that this game does not know; it is fought out at once.",
}
local RESULT_UNSHOWN = "%s; the result cannot be shown, since some of the game's files are missing or damaged."

-- The battle under way: { module, fightId, battleType, maxRound, choosing, over, cleanups }.
local current

local function adapter()
    return BattleLogicAdapter.Instance
end

function Battle.Current()
    return current
end

-- The unit whose skill the rules wait for, or nil.
function Battle.Choosing()
    return current and current.choosing
end

-- Whether the fight is played on the server, and the connection to it is lost: no order can reach the rules then.
function Battle.IsCutOff()
    return current ~= nil and RemoteLogic.IsFollowing(current.fightId) and not Network.IsOnline()
end

-- Answers the rules' question for the unit: a skill id, or -1 to stand by; targets is a list of unit ids, or nil to let
-- the skill choose. Returns false when no answer is awaited for that unit, or when it cannot reach the rules.
function Battle.Cast(unitId, skillCid, targets)
    if not current or current.choosing ~= unitId or Battle.IsCutOff() then
        return false
    end
    current.choosing = nil
    adapter():AddBattleOrderFromLua(BattleLogicAdapter.ORDER_CAST_SKILL, { UnitID = unitId, SkillCid = skillCid, Targets = targets })
    return true
end

-- Ends the fight by the order; its result follows without waiting for the playback.
local function cutShort(order)
    if not current or current.over or Battle.IsCutOff() then
        return false
    end
    current.choosing = nil
    adapter():AddBattleOrderFromLua(order, {})
    current.module:SetIsSkipping()
    return true
end

-- Plays the rest of the fight at once.
function Battle.Skip()
    return cutShort(BattleLogicAdapter.ORDER_SKIP_FIGHT)
end

-- Cut off from the server, the fight is left here as given up: the server gives it up too when the player comes back.
function Battle.GiveUp()
    if Battle.IsCutOff() and not current.over then
        Battle.Drop("The fight is left as given up, since the server cannot be reached.")
        return true
    end
    return cutShort(BattleLogicAdapter.ORDER_GIVE_UP)
end

local function finish(battle, result)
    for _, stop in ipairs(battle.cleanups) do
        stop()
    end
    battle.cleanups = {}
    Forms.Close("BattleUI")
    Forms.Close("BattleWarningUI")
    Forms.Close("BattleResultUI")
    battle.module:ShutDown(function()
        -- A stage that never finished loading leaves its loading form behind.
        Scenes.EndLoading()
        EventDispatcher.Dispatch("BattleFinished", result)
    end)
end

-- Ends the battle at once as given up, without a result from the rules, and says why. Its result is "dropped".
function Battle.Drop(reason)
    local battle = current
    if not battle then
        return
    end
    current = nil
    Forms.Toast(reason)
    finish(battle, {
        fightId = battle.fightId, battleType = battle.battleType, fightResult = GIVE_UP, won = false, dropped = true,
    })
end

-- Called by the result form once the player goes on.
function Battle.Leave()
    local battle = current
    if not battle or not battle.over then
        return
    end
    current = nil
    local command = battle.over
    finish(battle, {
        fightId = battle.fightId, battleType = battle.battleType, fightResult = command.FightResult,
        won = command.FightResult == ATTACKER_WIN,
    })
end

local function listen(battle, eventClass, handler)
    table.insert(battle.cleanups, EventDispatcher.Subscribe(eventClass, handler))
end

local function playCutScene(battle, event)
    local action = Names.Row(CfgSkillActionTable, event.SkillActionCid)
    local seconds = math.max(action and action.CGEffectDuration or 0, MIN_CUT_SCENE_SECONDS)
    if action and action.CGSound ~= 0 then
        Sounds.Play(action.CGSound)
    end
    EventDispatcher.Dispatch("BattleCutScene", event.BattleUnitID, event.SkillCid, seconds)
    local routine = Routine.Start(function()
        Routine.Wait(seconds)
        if current == battle then
            battle.module:OnSkillCGComplete()
        end
    end)
    table.insert(battle.cleanups, function() Routine.Stop(routine) end)
end

local function showResult(battle, over)
    if battle.over then
        return
    end
    battle.over = over
    EventDispatcher.Dispatch("BattleOver", over)
    -- Without its result form the battle could not be left; the player is told the outcome and goes on.
    Forms.OpenOr("BattleResultUI", over, function()
        Forms.Toast(RESULT_UNSHOWN:format(over.FightResult == ATTACKER_WIN and "The party won" or "The fight is over"))
        Battle.Leave()
    end)
end

-- The command object goes to the host as it came; the scripts read its table.
function Battle.Begin(command, fields)
    if current then
        -- The rules began another fight before this one was left: that one can only be dropped.
        local stale = current
        current = nil
        finish(stale, { fightId = stale.fightId, battleType = stale.battleType, fightResult = 0, won = false })
    end
    GameEntry.Data.Battle:InitBattleData(command)
    local battle = {
        module = BattleModule.New(), fightId = fields.FightID, battleType = fields.BattleType, maxRound = fields.MaxRound,
        cleanups = {},
    }
    current = battle

    listen(battle, BattleCommandEventArgs.BattleChooseSkillCommandEventID, function(event)
        battle.choosing = event:ToLuaTable().MoverID
        EventDispatcher.Dispatch("BattleChoosing", battle.choosing)
    end)
    -- The rules stop waiting after a while and choose themselves; the turn then comes without the player's answer.
    listen(battle, BattleCommandEventArgs.BattleTurnCommandEventID, function(event)
        if battle.choosing and event:ToLuaTable().MoverID == battle.choosing then
            battle.choosing = nil
            EventDispatcher.Dispatch("BattleChoosing", nil)
        end
    end)
    -- A fight given up while its stage still loads has nothing to play back: its result shows at once.
    listen(battle, BattleCommandEventArgs.BattleOverCommandEventID, function(event)
        battle.choosing = nil
        if not battle.module.CurrentFight then
            showResult(battle, event:ToLuaTable())
        end
    end)
    -- The sample has no plots to show, so a plot ends as soon as it begins.
    listen(battle, BattleShowPlotEventArgs, function()
        battle.module:EndPlot()
    end)
    listen(battle, BattlePrepareCastSkillEventArgs, function(event)
        if event.NeedPlayCG then
            playCutScene(battle, event)
        end
    end)
    listen(battle, BattleShowEndUIEventArgs, function(event)
        showResult(battle, event:ToLuaTable().BattleOverCommand)
    end)

    -- A stage whose scene, form or figures cannot be loaded is never shown: the rules fight the battle out at once, as a
    -- skip does, and its result shows without a stage. Rules out of reach leave it given up.
    listen(battle, SceneCannotGoOnEventArgs, function(event)
        if event.SceneID ~= SceneID.Battle or current ~= battle or battle.over then
            return
        end
        Scenes.EndLoading()
        local why = RemoteLogic.IsFollowing(battle.fightId) and SERVER_CANNOT_SHOW[event.Cause] or CANNOT_SHOW
        Forms.Toast(why)
        if Battle.Skip() then
            EventDispatcher.Dispatch("BattleFoughtOut")
        else
            Battle.Drop(why)
        end
    end)

    Forms.Open("BattleUI")
    battle.module:StartFight(command)
end

-- A server that has restarted since the fight began knows it no more: it can only count as given up. One lost before its
-- first command came has no battle on the screen to end; whoever started it is told all the same.
EventDispatcher.Listen("RemoteFightUnknown", function(fightId)
    local lost = "The server has lost this fight, so it counts as given up."
    if current and current.fightId == fightId then
        if not current.over then
            Battle.Drop(lost)
        end
    else
        Forms.Toast(lost)
        EventDispatcher.Dispatch("BattleFinished", {
            fightId = fightId, fightResult = GIVE_UP, won = false, dropped = true,
        })
    end
end)

EventDispatcher.Subscribe(BattleCommandEventArgs.BattleInitCommandEventID, function(event)
    Battle.Begin(event.BattleCommand, event:ToLuaTable())
end)

return Battle
