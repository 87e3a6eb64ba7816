-- Loads assets for an owner, which is any host object, and releases them together.
local Assets = {}

-- What each owner holds, once for every load; an owner is here from its first load until it is released.
local holders = {}

function Assets.Load(owner, path, onLoaded)
    holders[owner] = holders[owner] or {}
    GameEntry.Resource:LoadAsset(path, AssetCallbacks.New(
        function(_, asset)
            local held = holders[owner]
            -- An answer for an owner released meanwhile is given back at once.
            if not held then
                GameEntry.Resource:UnloadAsset(asset)
                return
            end
            held[#held + 1] = asset
            onLoaded(asset)
        end,
        function(_, _, message) EngineLog.Error(("%s could not be loaded: %s"):format(path, message)) end))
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
    local held = holders[owner]
    holders[owner] = nil
    for _, asset in ipairs(held or {}) do
        GameEntry.Resource:UnloadAsset(asset)
    end
end

function Assets.PrintHolders()
    for owner, held in pairs(holders) do
        print("Assets are held by", owner, #held)
    end
end

return Assets
