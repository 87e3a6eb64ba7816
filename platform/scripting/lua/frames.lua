-- The events that the looper raises, and routines that resume across frames.
local logInfo, logError, describe = ...

local function explain(failure)
    return debug.traceback(describe(failure), 2)
end

function print(...)
    local parts = {}
    for i = 1, select("#", ...) do
        parts[i] = tostring((select(i, ...)))
    end
    logInfo(table.concat(parts, "\t"))
end

-- A failing handler is logged and does not keep the others from running. The list is replaced, never changed,
-- so handlers may come and go while it is walked.
local function newEvent()
    local event, handlers, isListed = {}, {}, {}

    function event:Remove(handler)
        local kept = {}
        for _, other in ipairs(handlers) do
            kept[#kept + 1] = other ~= handler and other or nil
        end
        handlers, isListed[handler] = kept, nil
    end

    function event:Add(handler)
        self:Remove(handler)
        handlers[#handlers + 1], isListed[handler] = handler, true
    end

    function event.Raise(...)
        for _, handler in ipairs(handlers) do
            if isListed[handler] then
                local ok, failure = xpcall(handler, explain, ...)
                if not ok then
                    logError(failure)
                end
            end
        end
    end

    return event
end

FrameEvent = newEvent()
LateFrameEvent = newEvent()
PhysicsStepEvent = newEvent()

Routine = {}

local routines = {}

local function resume(routine, ...)
    local ok, result, seconds = coroutine.resume(routine.thread, ...)
    if not ok then
        logError(debug.traceback(routine.thread, describe(result)))
    elseif coroutine.status(routine.thread) ~= "dead" then
        -- Whatever else a routine yields counts as one frame, so that it cannot stop the routines after it.
        routine.frames, routine.seconds = tonumber(result) or 1, tonumber(seconds) or 0
        return
    end
    routine.isDone = true
end

-- Runs a function up to its first wait, and returns the routine.
function Routine.Start(body, ...)
    local routine = { thread = coroutine.create(body) }
    resume(routine, ...)
    routines[#routines + 1] = routine
    return routine
end

function Routine.Stop(routine)
    if routine then
        routine.isDone = true
    end
end

function Routine.WaitFrames(frames)
    coroutine.yield(frames)
end

-- Waits for seconds of game time.
function Routine.Wait(seconds)
    coroutine.yield(1, seconds)
end

FrameEvent:Add(function(delta)
    for i = 1, #routines do
        local routine = routines[i]
        if not routine.isDone then
            routine.frames, routine.seconds = routine.frames - 1, routine.seconds - delta
            if routine.frames <= 0 and routine.seconds <= 0 then
                resume(routine)
            end
        end
    end
    for i = #routines, 1, -1 do
        if routines[i].isDone then
            table.remove(routines, i)
        end
    end
end)
