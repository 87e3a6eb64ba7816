-- Loads assets for an owner, which is any host object, and releases them together.
local Assets = {}

local holders = {}

function Assets.Load(owner, path, onLoaded)
    holders[owner] = true
    AssetUtility.LoadAsset(owner, path,
        function(_, asset) onLoaded(asset) end,
        function(_, _, message) EngineLog.Error(("%s could not be loaded: %s"):format(path, message)) end)
end

-- Shows a sprite in an object's image: "Assets/x.png", or "Assets/x.spriteatlas#name".
function Assets.ShowSprite(owner, target, name)
    local path, spriteName = name:match("^([^#]*)#?(.*)$")
    Assets.Load(owner, path, function(asset)
        if not target.IsDestroyed then
            target:Get(Image).Sprite = spriteName == "" and asset.Sprite or asset:Find(spriteName)
        end
    end)
end

function Assets.Release(owner)
    holders[owner] = nil
    AssetUtility.UnloadAsset(owner)
end

function Assets.PrintHolders()
    for owner in pairs(holders) do
        print("Assets are held by", owner)
    end
end

return Assets
