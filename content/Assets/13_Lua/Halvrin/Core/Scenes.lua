-- Changes of scene, with the loading form that covers them.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")

local Scenes = {}

local loadingForm

function Scenes.Change(sceneId)
    GameEntry.LuaEvent:FireNow(nil, ChangeSceneEventArgs.New():Fill(sceneId))
end

function Scenes.EndLoading()
    if loadingForm then
        Forms.Close(loadingForm)
        loadingForm = nil
    end
end

-- The host holds the change back until this form has opened.
EventDispatcher.Subscribe(LoadSceneStartEventArgs, function(event)
    local form = CfgSceneListTable.Instance:GetDataByID(event.NextSceneID).LoadingUI
    if form ~= "" then
        loadingForm = form
        Forms.Open(form)
    end
end)

EventDispatcher.Subscribe(LoadSceneExtResEndEventArgs, Scenes.EndLoading)

return Scenes
