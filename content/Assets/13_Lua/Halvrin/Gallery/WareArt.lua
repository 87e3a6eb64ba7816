-- The figures of the wares, loaded once for a form and shown in any of its images.
local Assets = require("Halvrin/Core/Assets")

local WareArt = {}

local ATLAS = "Assets/02_Forms/GalleryUI/wares.spriteatlas"

-- Calls ready once the figures are there; until then "Show" leaves an image as it is.
function WareArt.Load(form, ready)
    Assets.Load(form.gameObject, ATLAS, function(atlas)
        form.wareArt = atlas
        ready()
    end)
end

function WareArt.Show(form, image, figure)
    if form.wareArt then
        image.Sprite = form.wareArt:Find(figure)
    end
end

return WareArt
