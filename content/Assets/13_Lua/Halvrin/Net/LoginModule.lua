-- The way into the game, and who is playing: "LoginModule.player" is { id, name } once logged in.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")
local Network = require("Halvrin/Net/Network")
local Scenes = require("Halvrin/Core/Scenes")

LoginModule = { bytesRead = 0 }

function LoginModule.StartLogin()
    GameEntry.MouseEffect:Enable()
    Network.LogOut()
    LoginModule.player = nil
    Forms.Open("LoginUI")
end

function LoginModule.AddReadBytesLength(length)
    LoginModule.bytesRead = LoginModule.bytesRead + length
end

-- The development server collects no logs.
function LoginModule.SendLog(text)
    print(text)
end

local function syncTime(serverTime)
    LuaCodeInterface.SyncServerTime(serverTime, Time.Game)
end

Network.On("net_login.responseHeartbeat", syncTime)

EventDispatcher.Listen("LoggedIn", function(login, isReconnect)
    syncTime(login.world.time)
    if isReconnect then
        return Forms.Toast("Connected again.")
    end
    LoginModule.player = login.player
    LuaCodeInterface.SetServerTimeRawOffset(login.world.zoneHours)
    LuaCodeInterface.SetWeather(login.world.weather, login.world.period)
    Scenes.Change(SceneID.MainCity)
end)

-- A refusal after the login, such as when the player has logged in from another game, ends the session: the player is
-- told why and taken back to the login, rather than left in a scene that no longer answers.
EventDispatcher.Listen("LoginFailed", function(reason)
    if not LoginModule.player then
        return
    end
    LoginModule.player = nil
    Forms.Ask({ title = "Logged out", message = reason, onConfirm = function() Scenes.Change(SceneID.Login) end })
end)

EventDispatcher.Listen("ConnectionLost", function()
    Forms.Toast("The connection was lost. Reconnecting...")
end)

EventDispatcher.Listen("SendRefused", function()
    Forms.Toast("The server cannot be reached just now. Try again once it is back.")
end)

return LoginModule
