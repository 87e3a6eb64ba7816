-- What the town's stalls sell and what a traveller carries: names only, made up from a few words.
local Goods = {}

local KINDS = { "Lantern oil", "Ember tea", "Moss salve", "Tide charm", "Owl feather", "Star map", "Fig cake", "Dusk ink" }
local QUALITIES = { "plain", "fine", "rare", "old" }

-- The figure of the wares.atlas that shows a ware, by the last word of its name.
local FIGURES = {
    oil = "oil", tea = "tea", salve = "salve", charm = "charm", tooth = "charm", feather = "feather", map = "map",
    chart = "map", cake = "cake", bun = "cake", ink = "ink", quill = "ink", seal = "ink",
}

-- The n-th ware, counted from 1: a kind and a quality that change at different rates.
function Goods.Ware(n)
    local kind = KINDS[(n - 1) % #KINDS + 1]
    local quality = QUALITIES[math.floor((n - 1) / #KINDS) % #QUALITIES + 1]
    return { name = kind, quality = quality, number = n, figure = Goods.Figure(kind) }
end

-- "Fine": the quality alone, for a label under the ware's figure.
function Goods.Quality(ware)
    return (ware.quality:gsub("^%l", string.upper))
end

-- "Fine ember tea": what a ware is called where it is shown alone.
function Goods.Title(ware)
    return Goods.Quality(ware) .. " " .. ware.name:lower()
end

function Goods.Figure(name)
    return FIGURES[name:match("(%a+)$"):lower()] or "charm"
end

-- The stalls of the market, each with its wares; an empty stall takes no room.
Goods.STALLS = {
    { name = "Teas and cakes", wares = { "Ember tea", "Fig cake", "Moon tea", "Honey bun", "Plum cake" } },
    { name = "Closed for the night", wares = {} },
    { name = "Charms", wares = { "Tide charm", "Owl feather", "Bell charm", "Fox tooth" } },
    { name = "Maps and inks", wares = { "Star map", "Dusk ink", "Sea chart", "Quill", "Gold ink", "Road map", "Seal" } },
}

return Goods
