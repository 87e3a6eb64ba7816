-- The coins that the player spends at the night market and what was bought there, kept from one game to the next.
local Purse = {}

local COINS_KEY, BOUGHT_KEY = "Gallery.Purse", "Gallery.Bought"
local SEPARATOR = "\n"

-- What a new player has to spend: enough for about half of the market, so that buying is a choice.
Purse.START = 250

local function settings()
    return GameEntry.Setting
end

function Purse.Coins()
    return settings():GetInt(COINS_KEY, Purse.START)
end

function Purse.Owns(name)
    for bought in settings():GetString(BOUGHT_KEY, ""):gmatch("[^" .. SEPARATOR .. "]+") do
        if bought == name then
            return true
        end
    end
    return false
end

-- Takes the price and keeps the ware, unless it is owned already or the purse holds too little: then nil and why.
function Purse.Buy(name, price)
    if Purse.Owns(name) then
        return nil, ("You have the %s already."):format(name:lower())
    end
    if Purse.Coins() < price then
        return nil, ("The %s costs %d coins, and the purse holds %d."):format(name:lower(), price, Purse.Coins())
    end
    local bought = settings():GetString(BOUGHT_KEY, "")
    settings():SetInt(COINS_KEY, Purse.Coins() - price)
    settings():SetString(BOUGHT_KEY, bought == "" and name or bought .. SEPARATOR .. name)
    settings():Save()
    return true
end

return Purse
