-- What the host calls by name, apart from the login and the events.
local Assets = require("Halvrin/Core/Assets")
local Network = require("Halvrin/Net/Network")
local Sounds = require("Halvrin/Core/Sounds")

HostInterface = {
    AddBGM = Sounds.AddMusic,
    ReplaceBGM = Sounds.ReplaceMusic,
    RemoveBGM = Sounds.RemoveMusic,
    SendHearBeat = Network.SendHeartbeat,
}

AssetUtil = { PrintAssetCacheHandle = Assets.PrintHolders }

-- Everything is downloaded at start-up, so there is no background download to pause.
SilentDownloadQueue = { OnApplicationActive = function() end }
