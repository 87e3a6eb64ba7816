-- An error in a finalizer is raised wherever the interpreter's collector happens to run, in the middle of the host's own
-- calls too, where nothing can catch it and the process ends. So the finalizers that scripts give run later instead,
-- each protected, when the host lets the collector take a step.
local ffi = require("ffi")

-- A text for any error value, even one whose __tostring fails or returns something else.
local function describe(value)
    if type(value) == "string" then
        return value
    end
    local ok, text = pcall(tostring, value)
    if ok and type(text) == "string" then
        return text
    end
    return ("a %s error value that cannot be shown as text"):format(type(value))
end

local pending = {}

local function explain(failure)
    return debug.traceback(describe(failure), 2)
end

local function later(finalizer)
    return function(object)
        pending[#pending + 1] = { finalizer, object }
    end
end

-- Runs the finalizers that have come due since the last time, each protected; one that fails is reported.
local function runFinalizers(report)
    local due = pending
    pending = {}
    for _, entry in ipairs(due) do
        local ok, failure = xpcall(entry[1], explain, entry[2])
        if not ok then
            report("A finalizer failed: " .. failure)
        end
    end
end

local rawSetmetatable = debug.setmetatable

-- The metatable that the interpreter uses for a user data whose scripts see `visible`. It forwards every event to the
-- visible one as it is at the time, and queues the visible finalizer in place of calling it, so that scripts may set
-- and reset __gc as they please.
local function guardedMetatable(visible)
    local actual = { __metatable = visible }

    local function forward(event, otherwise)
        actual[event] = function(...)
            local handler = rawget(visible, event)
            if handler == nil then
                return otherwise(...)
            end
            return handler(...)
        end
    end

    local function refuse(what)
        return function()
            error("attempt to " .. what .. " a userdata value", 2)
        end
    end

    for _, event in ipairs({ "__add", "__sub", "__mul", "__div", "__mod", "__pow", "__unm" }) do
        forward(event, refuse("perform arithmetic on"))
    end
    forward("__call", refuse("call"))
    forward("__concat", refuse("concatenate"))
    forward("__len", refuse("get length of"))
    forward("__lt", refuse("compare"))
    forward("__le", refuse("compare"))
    forward("__eq", rawequal)
    actual.__index = function(object, key)
        local handler = rawget(visible, "__index")
        if type(handler) == "function" then
            return handler(object, key)
        elseif handler == nil then
            error("attempt to index a userdata value", 2)
        end
        return handler[key]
    end
    actual.__newindex = function(object, key, value)
        local handler = rawget(visible, "__newindex")
        if type(handler) == "function" then
            return handler(object, key, value)
        elseif handler == nil then
            error("attempt to index a userdata value", 2)
        end
        handler[key] = value
    end
    actual.__tostring = function(object)
        local handler = rawget(visible, "__tostring")
        if handler ~= nil then
            return handler(object)
        end
        rawSetmetatable(object, nil)
        local text = tostring(object)
        rawSetmetatable(object, actual)
        return text
    end
    actual.__gc = function(object)
        local finalizer = rawget(visible, "__gc")
        if finalizer ~= nil then
            later(finalizer)(object)
        end
    end
    return actual
end

local rawNewproxy, rawGetmetatable = newproxy, debug.getmetatable
local isProxyMetatable = setmetatable({}, { __mode = "k" })

-- newproxy(true) makes a proxy with a new metatable, newproxy(proxy) one that shares the proxy's.
function newproxy(kind)
    local shared = kind ~= nil and rawGetmetatable(kind)
    if kind == true or isProxyMetatable[shared] then
        local metatable = kind == true and guardedMetatable({}) or shared
        isProxyMetatable[metatable] = true
        local proxy = rawNewproxy(false)
        rawSetmetatable(proxy, metatable)
        return proxy
    end
    return rawNewproxy(kind)
end

function debug.setmetatable(value, metatable)
    if type(value) == "userdata" and type(metatable) == "table" then
        return rawSetmetatable(value, guardedMetatable(metatable))
    end
    return rawSetmetatable(value, metatable)
end

local rawGc, rawMetatype = ffi.gc, ffi.metatype

function ffi.gc(data, finalizer)
    return rawGc(data, finalizer and later(finalizer))
end

-- The interpreter reads a metatype's table when it makes each value, and scripts must not change it afterwards, so a
-- copy made now holds the queued finalizer.
function ffi.metatype(kind, metatable)
    if type(metatable) == "table" and rawget(metatable, "__gc") ~= nil then
        local copy = {}
        for key, value in pairs(metatable) do
            copy[key] = value
        end
        copy.__gc = later(metatable.__gc)
        metatable = copy
    end
    return rawMetatype(kind, metatable)
end

return { describe = describe, runFinalizers = runFinalizers }
