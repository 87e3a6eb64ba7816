-- Reads the rules' records as the scripts receive them: a list can arrive as a table with gaps, and a dictionary's number
-- keys as texts.
local Records = {}

-- The items of a list, in a list of their own; nil gives an empty one.
function Records.List(collection)
    local items = {}
    for _, item in pairs(collection or {}) do
        items[#items + 1] = item
    end
    return items
end

-- The units of a list, sorted by their battle positions.
function Records.ByPosition(units)
    local sorted = Records.List(units)
    table.sort(sorted, function(a, b) return a.BattlePos < b.BattlePos end)
    return sorted
end

-- The value of a dictionary under a number key, or 0.
function Records.ByKey(map, key)
    return map and (map[key] or map[tostring(key)]) or 0
end

return Records
