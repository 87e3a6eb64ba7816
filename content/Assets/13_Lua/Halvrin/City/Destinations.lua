-- Where the player can go from the square, in the order of the menu. With an "area", that landmark leads there too.
local City = require("Halvrin/City/City")
local Forms = require("Halvrin/Core/Forms")
local Scenes = require("Halvrin/Core/Scenes")

local Destinations = {
    { label = "Wren's loft", area = City.TEAHOUSE, go = function() Scenes.Change(SceneID.Girl) end },
    { label = "The warren", area = City.GATE, go = function() Forms.Open("MazePanelUI", { kind = "entry" }) end },
    { label = "Gallery", go = function() Forms.Open("GalleryUI") end },
    { label = "The castle", area = City.CASTLE, go = function() require("Halvrin/Home/Home").Enter() end },
}

for _, destination in ipairs(Destinations) do
    if destination.area then
        City.OnVisit(destination.area, destination.go)
    end
end

return Destinations
