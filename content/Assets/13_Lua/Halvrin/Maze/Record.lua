-- What a player brings into the warren, and the save point of a run played here, which outlasts the game.
local Party = require("Halvrin/Battle/Party")

local Record = { WARREN = 100 }

local SAVE_KEY, SAVE_ID_KEY, LAST_KEY = "Maze.Warren.Save", "Maze.Warren.Id", "Maze.Warren.Last"
local ASIDE_KEY = "Maze.Warren.Damaged"

-- Ids are 64-bit: at most 18 digits leave no doubt that one fits.
local MAX_ID_DIGITS = 18

local function settings()
    return GameEntry.Setting
end

-- The first hero leads, and shows on the player's card.
function Record.Player(pid)
    local leader = Party.Dolls()[1].soulCid
    return {
        baseInfo = { pid = pid, pName = pid, leaderCid = leader, headIcon = leader, avatarFrame = 1, vip = 0, pLv = 1 },
        dolls = Party.Dolls(),
    }
end

-- The same record as the server's check of a finished run takes it: the account's fields beside the dolls.
function Record.Entrant(player)
    local entrant = { dolls = player.dolls }
    for key, value in pairs(player.baseInfo) do
        entrant[key] = value
    end
    return entrant
end

-- The entry record of a run: a new one unless a save point is given. Ids are texts, since they exceed what a number holds.
function Record.Entry(isLocal, mazeId, pid, save)
    return {
        isLocal = isLocal, id = mazeId, mazeCid = Record.WARREN, randomSeed = math.random(1, 2000000000),
        saveData = save or "", saveVersion = CfgMazeInstanceTable.Instance:GetDataByID(Record.WARREN).Version,
        carryItems = {}, mazePlayer = Record.Player(pid),
    }
end

-- The id and save point of the run played here, or a fresh id when there is none. A save under an id that is no id
-- cannot be taken up: a fresh id comes with it as the third value.
function Record.LocalRun()
    local save = settings():GetString(SAVE_KEY, "")
    local id = settings():GetString(SAVE_ID_KEY, "")
    local fresh = ("%d"):format(os.time() * 1000 + math.random(0, 999))
    if save == "" then
        return fresh, nil
    elseif not id:match("^%d+$") or #id > MAX_ID_DIGITS then
        return fresh, nil, save
    end
    return id, save
end

-- Whether a run played here was left with a save point, which the next way in here takes up.
function Record.HasLocalRun()
    return settings():GetString(SAVE_KEY, "") ~= ""
end

-- A save that could not be taken up is kept apart until a good one replaces it, so that the next entry does not try it
-- again and nothing of it is lost.
function Record.SetAside(save)
    settings():SetString(ASIDE_KEY, save)
    settings():Remove(SAVE_KEY)
    settings():Remove(SAVE_ID_KEY)
    settings():Save()
end

function Record.Keep(mazeId, save)
    settings():SetString(SAVE_ID_KEY, tostring(mazeId))
    settings():SetString(SAVE_KEY, save)
    settings():Remove(ASIDE_KEY)
    settings():Save()
end

-- The last way out of the warren: its score, its stars and the crystals it brought out, shown at the way in.
function Record.KeepLast(score, stars, crystals)
    settings():SetString(LAST_KEY, ("%d|%d|%d"):format(score, stars, crystals))
    settings():Save()
end

-- { score, stars, crystals }, or nil before the first way out.
function Record.Last()
    local score, stars, crystals = settings():GetString(LAST_KEY, ""):match("^(%d+)|(%d+)|(%d+)$")
    return score and { score = tonumber(score), stars = tonumber(stars), crystals = tonumber(crystals) } or nil
end

function Record.Forget()
    settings():Remove(SAVE_KEY)
    settings():Remove(SAVE_ID_KEY)
    settings():Save()
end

return Record
