-- The script half of the binding. The host never raises a script error itself: `invoke` returns a status,
-- and the wrappers here raise it.
local invoke, release, services, nesting, finalizers = ...

local INDEXER = "[]"

-- Always reached by tail calls, so that level 2 is the script that used the member.
local function check(ok, ...)
    if ok then
        return ...
    end
    error((...), 2)
end

local function wrap(number)
    return function(...)
        return check(invoke(number, ...))
    end
end

local host = {}
for name, number in pairs(services) do
    host[name] = wrap(number)
end

-- Members -------------------------------------------------------------------------------------------------------------

local classOf

local function bindEvent(add, remove, target)
    local function subscribe(number)
        return function(_, handler)
            if target == nil then
                return check(invoke(number, handler))
            end
            return check(invoke(number, target, handler))
        end
    end
    return { Add = subscribe(add), Remove = subscribe(remove) }
end

-- The members of a type by name, each looked up in the host once; false where there is none.
local function membersOf(typeNumber, isStatic)
    return setmetatable({}, {
        __index = function(members, name)
            local kind, first, second = host.Resolve(typeNumber, isStatic, name)
            local member = false
            if kind == "method" then
                member = { constant = wrap(first) }
            elseif kind == "class" then
                member = { constant = classOf(first) }
            elseif kind == "event" then
                member = { add = first, remove = second }
            elseif kind == "value" then
                member = { get = first, set = second }
            end
            members[name] = member
            return member
        end,
    })
end

-- The further arguments are the object, or nothing for a static member.
local function read(typeNumber, member, name, ...)
    if not member then
        return check(false, host.DescribeMissing(typeNumber, tostring(name)))
    elseif member.constant then
        return member.constant
    elseif member.get then
        return check(invoke(member.get, ...))
    elseif member.add then
        return bindEvent(member.add, member.remove, ...)
    end
    return check(false, ("'%s' cannot be read"):format(tostring(name)))
end

local function write(typeNumber, member, name, ...)
    if not member then
        return check(false, host.DescribeMissing(typeNumber, tostring(name)))
    elseif member.set then
        return check(invoke(member.set, ...))
    end
    return check(false, ("'%s' cannot be set"):format(tostring(name)))
end

local classes = {}

function classOf(typeNumber)
    if not classes[typeNumber] then
        local members = membersOf(typeNumber, true)
        classes[typeNumber] = setmetatable({ __type = typeNumber }, {
            __index = function(_, name)
                return read(typeNumber, members[name], name)
            end,
            __newindex = function(_, name, value)
                return write(typeNumber, members[name], name, value)
            end,
        })
    end
    return classes[typeNumber]
end

local function newMetatable(typeNumber, isStruct)
    local members = membersOf(typeNumber, false)
    local function isIndex(key)
        return type(key) ~= "string" or (not members[key] and members[INDEXER])
    end
    return {
        __index = function(object, key)
            if isIndex(key) then
                return read(typeNumber, members[INDEXER], key, object, key)
            end
            return read(typeNumber, members[key], key, object)
        end,
        __newindex = function(object, key, value)
            if isIndex(key) then
                return write(typeNumber, members[INDEXER], key, object, key, value)
            end
            return write(typeNumber, members[key], key, object, value)
        end,
        __len = function(object)
            return read(typeNumber, members.Count or members.Length, "Count", object)
        end,
        __call = function(object, ...)
            return object:Invoke(...)
        end,
        __eq = isStruct and host.AreEqual or nil,
        __tostring = host.ToText,
        __gc = release,
        __metatable = false,
    }
end

-- The type object of an exposed type.
typeof = host.TypeOf

-- Whether a value is a host object of an exposed type or of one derived from it.
isa = host.IsA

-- A table copy of a host collection: a dictionary keeps its keys, anything else is numbered from 1.
totable = host.ToTable

-- Loading -------------------------------------------------------------------------------------------------------------

-- Returns the chunk; or nil, the reason, and whether the script exists at all.
function loadfile(name)
    local code = host.ReadFile(name)
    if not code then
        return nil, ("no script '%s'"):format(name), false
    end
    local chunk, failure = loadstring(code, "@" .. name:gsub("%.lua$", "") .. ".lua")
    return chunk, failure, true
end

function dofile(name)
    return assert(loadfile(name))()
end

local function searchHost(name)
    local chunk, failure, exists = loadfile(name)
    if exists then
        return chunk or error(failure, 0)
    end
    return "\n\t" .. failure
end

-- Modules come from the preloaded ones and from the host, never from the folder in which the game was started.
local systemModulePath = package.cpath:gsub("%./%?%.so;", "")
package.loaders = { package.loaders[1], searchHost }

local function findNative(name)
    local path = package.searchpath(name, systemModulePath)
    return path and package.loadlib(path, "luaopen_" .. name:gsub("%.", "_"))
end

-- For the host ----------------------------------------------------------------------------------------------------------

local function find(dottedName)
    local value = _G
    for name in dottedName:gmatch("[^.]+") do
        if value == nil then
            return nil
        end
        value = value[name]
    end
    return value
end

local NOTHING = {}
local SPARE_SLOTS = 20

return {
    globals = _G,
    objectCache = setmetatable({}, { __mode = "v" }),
    get = function(table, key) return table[key] end,
    set = function(table, key, value) table[key] = value end,
    reserve = function(slots) unpack(NOTHING, 1, slots + SPARE_SLOTS) end,
    find = find,
    require = require,
    findNative = findNative,
    preload = function(name, loader) package.preload[name] = nesting.countLoaded(name, loader) end,
    collect = function()
        collectgarbage()
        finalizers.runFinalizers(host.Report)
    end,
    collectStep = function()
        collectgarbage("step")
        finalizers.runFinalizers(host.Report)
    end,
    describe = finalizers.describe,
    newMetatable = newMetatable,
    classOf = classOf,
}
