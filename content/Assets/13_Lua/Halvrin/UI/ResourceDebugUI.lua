-- A developer's panel over the resource system: checks, downloads, loads and unloads by button.
local ResourceDebugUI = require("Halvrin/Core/Form"):Extend()

local COLUMNS = 4
local CELL_WIDTH, CELL_HEIGHT = 260, 62

-- Each button calls the operation of the same name on the panel's behaviour.
local ACTIONS = {
    { "Check all", "CheckResourcesAll" }, { "Check by tag", "CheckResourcesByTags" },
    { "Check on demand", "CheckResourceOnDemand" }, { "Digest the package", "CheckNativeResourcesMd5" },
    { "Download the changes", "UpdateAb" }, { "Load the asset", "LoadAsset" },
    { "Unload the asset", "UnloadAsset" }, { "Unload unused", "UnloadUnused" },
    { "Unload the bundle", "UnloadAb" }, { "Unload it wholly", "UnloadAbTrue" },
    { "Log held assets", "LogRefAsset" }, { "Log free assets", "LogNoRefAsset" },
}

function ResourceDebugUI:OnInit()
    local panel = self.Panel:Get(ResourceDebugBehaviour)
    panel.textOut = self.Output:Get(TextGraphic)
    self.Bundle:Get(InputField).onValueChanged:AddListener(function(text) panel:SetTextIn(text) end)
    self.Asset:Get(InputField).onValueChanged:AddListener(function(text) panel:SetTextInAsset(text) end)
    for index, action in ipairs(ACTIONS) do
        local button = index == 1 and self.Action or self.Action:Instantiate(self.Buttons.Transform)
        local column, row = (index - 1) % COLUMNS, math.floor((index - 1) / COLUMNS)
        button.Transform.AnchoredPosition =
            Vector2.New((column - (COLUMNS - 1) / 2) * CELL_WIDTH, (1 - row) * CELL_HEIGHT)
        self:SetText(button, action[1])
        -- The log has the details; an operation with a report of its own writes it over the name.
        self:OnClick(button, function()
            self:SetText(self.Output, action[1])
            panel[action[2]](panel)
        end)
    end
    self:OnClick(self.Back, self.Close)
end

return ResourceDebugUI
