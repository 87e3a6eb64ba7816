local LoadingUI = require("Halvrin/Core/Form"):Extend()

-- Most of a load reports no progress, so between reports the bar creeps toward this mark.
local CREEP_LIMIT = 0.9
local CREEP_RATE = 4

function LoadingUI:OnOpen()
    self.bar = self.Bar:Get(Image)
    self.bar.Fill = 0
    self:Subscribe(PreloadProgressEventArgs, function(_, event) self:Reach(event.Count / event.TotalCount) end)
    self:Subscribe(LoadSceneCustomPreloadEventArgs, function(_, event) self:Reach(event.LoadedNum / event.TotalNum) end)
end

function LoadingUI:OnUpdate(_, realSeconds)
    self:Reach(self.bar.Fill + (CREEP_LIMIT - self.bar.Fill) * math.min(CREEP_RATE * realSeconds, 1))
end

function LoadingUI:Reach(progress)
    self.bar.Fill = math.max(self.bar.Fill, progress)
end

return LoadingUI
