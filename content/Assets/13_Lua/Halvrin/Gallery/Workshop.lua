-- The gallery's second page: layouts, a stepped bar, a disabled look, a keepsake picture and a glowing sign.
local Palette = require("Halvrin/Gallery/Palette")

local Workshop = {}

local HARVEST = 100
local GATHERED = 30
local KEEPSAKE_ALBUM, KEEPSAKE_NAME = "Tavrune", "Harbour keepsake"
-- The answer of a pick that cannot be asked for.
local NO_WAY_TO_PICK = 0

local function Find(root, path)
    return root.Transform:Find(path).SceneObject
end

function Workshop.Init(form, page)
    for index = 1, 6 do
        Find(page, "Circle/Ring/L" .. index):Get(Image).Color = Palette.Tint(index)
    end
    Workshop.InitHarvest(form, page)
    Workshop.InitLocks(form, page)
    Workshop.InitKeepsake(form, page)
end

-- Each gathering fills the bar in steps; a full bar is a basket, and what is left over starts the next one.
function Workshop.InitHarvest(form, page)
    local bar = Find(page, "Harvest/Bar"):Get(SliderTween)
    local baskets = 0
    bar.onProgressUpdate = function(current, total)
        form:SetText(Find(page, "Harvest/Count"), ("%d / %d"):format(current, total))
    end
    bar.onHundredProgressOver = function()
        baskets = baskets + 1
        form:SetText(Find(page, "Harvest/Baskets"), ("Baskets filled: %d"):format(baskets))
    end
    bar.changeTime = 0.6
    bar:InitTweenProgress(0, HARVEST)
    form:OnClick(Find(page, "Harvest/Gather"), function() bar:AddProgress(GATHERED) end)
end

-- The lock greys the wares and gives the buy button its disabled look; the button itself still answers.
function Workshop.InitLocks(form, page)
    local lock = Find(page, "Locks/Lock"):Get(ToggleHelperComponent)
    local buy = Find(page, "Locks/Buy")
    buy:Get(ButtonDisabledComponent).TargetText = Find(buy, "Label"):Get(PlainText)
    local wares = Find(page, "Locks/Wares"):Get(GrayComponent)
    lock.onValueChanged = function(locked)
        buy:Get(ButtonDisabledComponent).IsDisabled = locked
        wares:SetGray(locked)
        form:SetText(Find(page, "Locks/State"), locked and "The stall is shut." or "The stall is open.")
    end
    form:OnClick(buy, function()
        local locked = buy:Get(ButtonDisabledComponent).IsDisabled
        form:SetText(Find(page, "Locks/State"), locked and "Shut: come back later." or "Sold a lantern.")
    end)
end

-- The picture is kept in the player's pictures folder, and any picture there can be picked to be shown.
function Workshop.InitKeepsake(form, page)
    local picture = Find(page, "Keepsake/Picture"):Get(Image)
    form:OnClick(Find(page, "Keepsake/Save"), function()
        GameEntry.Photo:SaveImageToGallery(picture.Sprite.Texture, KEEPSAKE_ALBUM, KEEPSAKE_NAME, function(saved, path)
            form:SetText(Find(page, "Keepsake/Where"), saved and ("Kept in " .. path) or "The picture could not be kept.")
        end)
    end)
    form:OnClick(Find(page, "Keepsake/Pick"), function()
        GameEntry.Photo:GetImageFromGallery(function(texture, path, code)
            local where = Find(page, "Keepsake/Where")
            if texture ~= nil then
                picture.Sprite = Sprite.New(texture)
                form:SetText(where, "Showing " .. path)
            elseif code == NO_WAY_TO_PICK then
                form:SetText(where, "This desktop has no file dialog to pick with.")
            elseif path ~= nil then
                form:SetText(where, "That file is no picture that can be shown.")
            end
        end)
    end)
end

return Workshop
