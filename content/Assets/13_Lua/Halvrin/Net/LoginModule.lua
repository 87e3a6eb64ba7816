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

EventDispatcher.Listen("ConnectionLost", function()
    Forms.Toast("The connection was lost. Reconnecting...")
end)

EventDispatcher.Listen("SendRefused", function()
    Forms.Toast("The server cannot be reached just now. Try again once it is back.")
end)

return LoginModule
