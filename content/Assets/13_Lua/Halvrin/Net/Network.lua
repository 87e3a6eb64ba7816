-- The connection to the game server. Once logged in, it reconnects by itself and sends again what the server missed,
-- until the server refuses it, as it does when the player logs in from another game.
-- Raises "LoggedIn" (login, isReconnect), "LoginFailed" (reason), "ConnectionLost" and "SendRefused" (method; none for
-- the requests that a long outage swallowed).
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Messages = require("Halvrin/Net/Messages")

local Network = {}

local CHANNEL = "Game"
local FIRST_ID, LAST_ID = 1, 99999
local RECONNECT_SECONDS = 1
local ANSWER_SECONDS = 10
-- What the server missed is sent again only after a drop shorter than this: after a longer outage the player has
-- moved on, and a click played now would take them somewhere that they no longer meant to go.
local RESEND_SECONDS = 3
-- The connection's own messages, whose loss the player need not hear of.
local OWN_IDS = { Messages.ids["net_login.requestLogin"], Messages.ids["net_login.requestHeartbeat"] }
-- A fight's orders are sent again after any outage: the fight on the server waits for them, and the screen has played
-- them already. Forgotten, a cast left the fight waiting an hour for it, with no choice left to make.
local FIGHT_ORDER_ID = Messages.ids["net_remoteLogic.requestBattleOrder"]

-- Present from the wish to log in until the logout: { name, hasLoggedIn, isOnline, lostAt, held, timer }.
local session

LuaCodeInterface.InitSnet(unpack(Messages.texts))
LuaCodeInterface.CreateNetworkChannel(CHANNEL, FIRST_ID, LAST_ID)

local function transmit(method, ...)
    return LuaCodeInterface.Send(Messages.ids[method] or error("no message " .. method), ...)
end

local function after(seconds, action)
    Routine.Stop(session.timer)
    session.timer = Routine.Start(function()
        Routine.Wait(seconds)
        action()
    end)
end

local function fail(reason)
    Network.LogOut()
    EventDispatcher.Dispatch("LoginFailed", reason)
end

local onDisconnected

local function connect()
    local host, port = GameEntry.ProjectSetting.BuildInfo.MediaUrl:match("^(.*):(%d+)$")
    LuaCodeInterface.ConnectToChannel(CHANNEL, host, tonumber(port))
    after(ANSWER_SECONDS, onDisconnected)
end

function onDisconnected()
    if not session then
        return
    elseif not session.hasLoggedIn then
        return fail("The game server cannot be reached.")
    end
    after(RECONNECT_SECONDS, connect)
    if session.isOnline then
        session.isOnline, session.lostAt = false, Time.Unscaled
        EventDispatcher.Dispatch("ConnectionLost")
    end
end

-- Handles a message of the schema.
function Network.On(method, handler)
    local module, name = method:match("^(.*)%.(.*)$")
    _G[module] = _G[module] or {}
    _G[module][name .. "_delegate"] = handler
end

-- Returns false, and raises "SendRefused", while a lost connection is not back: a request made then would otherwise be
-- kept and answered long after the player has given up on it.
function Network.Send(method, ...)
    if session and session.hasLoggedIn and not session.isOnline then
        EventDispatcher.Dispatch("SendRefused", method)
        return false
    elseif session and session.held then
        table.insert(session.held, { count = select("#", ...) + 1, method, ... })
    else
        transmit(method, ...)
    end
    return true
end

-- A 64-bit id as the decimal text that it travels as. One that a number cannot hold exactly comes from the host as text
-- already; "%d" keeps a number that could be written in exponent form whole.
function Network.IdText(id)
    return type(id) == "string" and id or ("%d"):format(id)
end

function Network.IsOnline()
    return session ~= nil and session.isOnline == true
end

function Network.SendHeartbeat()
    if Network.IsOnline() then
        transmit("net_login.requestHeartbeat")
    end
end

function Network.LogIn(name)
    session = { name = name }
    connect()
end

function Network.LogOut()
    Routine.Stop(session and session.timer)
    session = nil
    LuaCodeInterface.ClearNetwork(CHANNEL)
end

EventDispatcher.Listen("NetworkClosed", onDisconnected)
EventDispatcher.Listen("NetworkError", onDisconnected)

EventDispatcher.Listen("NetworkConnected", function()
    if session then
        -- Until the server has said what it missed, new messages wait: they would overtake the missing ones.
        session.held = session.held or {}
        transmit("net_login.requestLogin", session.name)
    end
end)

Network.On("net_login.responseRefused", fail)

-- Whether an answer holds all that a login brings. A record may come as nothing, and one of an older server may lack its
-- last fields; either left the player on "Connecting..." for good, or in the town as nobody.
local function isWhole(login)
    local player, world = type(login) == "table" and login.player, type(login) == "table" and login.world
    return type(player) == "table" and player.id ~= nil and type(player.name) == "string"
        and type(world) == "table" and type(world.time) == "number" and type(world.zoneHours) == "number"
        and type(world.weather) == "number" and type(world.period) == "number" and type(login.lastOrder) == "number"
end

-- Only the answer to the login request that is under way counts: another would send again what the server has had.
Network.On("net_login.responseLogin", function(login)
    if not session or not session.held then
        return
    elseif not isWhole(login) then
        return fail("The game server's answer to the login cannot be read.")
    end
    local held, isReconnect = session.held, session.hasLoggedIn == true
    Routine.Stop(session.timer)
    session.held, session.isOnline, session.hasLoggedIn = nil, true, true

    local forgotten = 0
    if not isReconnect then
        LuaCodeInterface.SendAllFailMsgs(CHANNEL, 2 ^ 31 - 1)
    elseif Time.Unscaled - (session.lostAt or Time.Unscaled) <= RESEND_SECONDS then
        LuaCodeInterface.SendAllFailMsgs(CHANNEL, login.lastOrder)
    else
        forgotten = LuaCodeInterface.ForgetFailMsgs(CHANNEL, login.lastOrder, FIGHT_ORDER_ID, unpack(OWN_IDS))
    end
    for _, message in ipairs(held) do
        transmit(unpack(message, 1, message.count))
    end
    EventDispatcher.Dispatch("LoggedIn", login, isReconnect)
    -- After the welcome back, so that it is the last word.
    if forgotten > 0 then
        EventDispatcher.Dispatch("SendRefused")
    end
end)

return Network
