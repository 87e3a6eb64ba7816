-- Events by name, raised by the scripts and by the host.
EventDispatcher = {}

local listeners = {}

-- Returns a function that ends the subscription.
function EventDispatcher.Listen(name, handler)
    local entry = { handler = handler }
    listeners[name] = listeners[name] or {}
    table.insert(listeners[name], entry)

    return function()
        -- The list is replaced, not changed, since a dispatch may be walking it.
        local kept = {}
        for _, other in ipairs(listeners[name]) do
            kept[#kept + 1] = other ~= entry and other or nil
        end
        listeners[name], entry.handler = kept, nil
    end
end

-- How many listeners by name are live, for a look at what a mode leaves behind.
function EventDispatcher.ListenerCount()
    local count = 0
    for _, entries in pairs(listeners) do
        for _, entry in ipairs(entries) do
            count = count + (entry.handler and 1 or 0)
        end
    end
    return count
end

function EventDispatcher.Dispatch(name, ...)
    for _, entry in ipairs(listeners[name] or {}) do
        if entry.handler then
            entry.handler(...)
        end
    end
end

-- Listens to one of the host's event classes, or to an event id such as that of a battle command. The handler gets
-- the event, which it must not keep. Returns a function that ends the subscription.
function EventDispatcher.Subscribe(eventClass, handler)
    local id = type(eventClass) == "number" and eventClass or eventClass.EventId
    local function relay(_, event)
        handler(event)
    end
    GameEntry.LuaEvent:Subscribe(id, relay)

    return function()
        GameEntry.LuaEvent:Unsubscribe(id, relay)
    end
end

return EventDispatcher
