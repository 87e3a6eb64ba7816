-- Sound effects, and the music of the open forms, of which the latest plays.
local Sounds = {}

local FADE_SECONDS = 0.8

local entries = {}
local lastEntryId = 0
local playing = { soundId = 0, serial = 0 }

local function refreshMusic()
    local wanted = #entries > 0 and entries[#entries].soundId or 0
    local sound = GameEntry.Sound
    -- A change of scene stops every sound, so the same music may have to start again.
    if wanted == playing.soundId and (sound:IsPlaying(playing.serial) or sound:IsLoading(playing.serial)) then
        return
    end
    sound:Stop(playing.serial, FADE_SECONDS)
    playing = { soundId = wanted, serial = sound:PlaySound(wanted, Constant.SoundGroup.BGM) }
end

local function positionOf(entryId)
    for position, entry in ipairs(entries) do
        if entry.id == entryId then
            return position
        end
    end
    error("no music entry " .. entryId)
end

function Sounds.Play(soundId)
    return GameEntry.Sound:PlaySound(soundId, Constant.SoundGroup.UI)
end

-- Returns the id of the new entry.
function Sounds.AddMusic(soundId)
    lastEntryId = lastEntryId + 1
    table.insert(entries, { id = lastEntryId, soundId = soundId })
    refreshMusic()
    return lastEntryId
end

function Sounds.ReplaceMusic(entryId, soundId)
    entries[positionOf(entryId)].soundId = soundId
    refreshMusic()
end

function Sounds.RemoveMusic(entryId)
    table.remove(entries, positionOf(entryId))
    refreshMusic()
end

return Sounds
