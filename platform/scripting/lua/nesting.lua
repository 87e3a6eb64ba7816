-- Native code that recurses without limit runs out of the native stack and ends the process: a coroutine resuming a
-- coroutine, or a callback of the string or pattern library starting the same native function again. Each such call
-- counts against the host's limit on call depth, in the place where the host counts its own calls into scripts.
local callsAddress = ...
local ffi = require("ffi")

local calls = ffi.cast("struct { int32_t depth, limit; } *", callsAddress)

local function tooDeep()
    return ("stack overflow: calls nest more than %d deep"):format(calls.limit)
end

-- The host's calls and the resumes set the depth back to what it was on entry, so a count that an error skipped lasts
-- only until the end of the host's call or of the resume around it.
local function leave(depth, ...)
    calls.depth = depth
    return ...
end

local function isText(value)
    local kind = type(value)
    return kind == "string" or kind == "number"
end

-- Wraps a native function that may call scripts back, counting each call that does (`callsBack` tells those from the
-- rest). Every call is protected, so that the count is given back whatever a callback raises; no callback can yield
-- through a native function anyway. The native function's own argument errors are raised again as they would be
-- without the wrapper: with its name, at the line that called it.
local function counted(name, native, callsBack)
    local unnamed = "^bad argument #(%d+) to '%?'"
    local named = ("bad argument #%%1 to '%s'"):format(name)

    local function giveBack(depth, ok, ...)
        calls.depth = depth
        if ok then
            return ...
        end
        local failure = ...
        if type(failure) == "string" and failure:find(unnamed) then
            error((failure:gsub(unnamed, named)), 2)
        end
        error(failure, 0)
    end

    return function(...)
        local depth = calls.depth
        if callsBack(...) then
            if depth >= calls.limit then
                error(tooDeep(), 2)
            end
            calls.depth = depth + 1
        end
        return giveBack(depth, pcall(native, ...))
    end
end

local rawResume = coroutine.resume

-- Past the limit a resume fails as coroutine.resume reports every other failure: with false and a message.
function coroutine.resume(routine, ...)
    if type(routine) ~= "thread" then
        return rawResume(routine, ...)
    end
    local depth = calls.depth
    if depth >= calls.limit then
        return false, tooDeep()
    end
    calls.depth = depth + 1
    return leave(depth, rawResume(routine, ...))
end

local function passOn(ok, ...)
    if ok then
        return ...
    end
    error((...), 0)
end

function coroutine.wrap(body)
    local routine = coroutine.create(body)
    return function(...)
        return passOn(coroutine.resume(routine, ...))
    end
end

-- Only a function or a table as the replacement calls scripts back.
string.gsub = counted("gsub", string.gsub, function(text, pattern, replacement)
    local kind = type(replacement)
    return (kind == "function" or kind == "table") and isText(text) and isText(pattern)
end)

-- The native modules whose functions may call scripts back, with what tells the calls that may.
local REENTRANT = {
    lpeg = { match = function(_, subject) return isText(subject) end },
}

-- Counts the reentrant functions of a module that a loader makes.
local function countLoaded(name, loader)
    local functions = REENTRANT[name]
    if not functions then
        return loader
    end
    return function(...)
        local module = loader(...)
        for functionName, callsBack in pairs(functions) do
            module[functionName] = counted(functionName, module[functionName], callsBack)
        end
        return module
    end
end

return { countLoaded = countLoaded }
