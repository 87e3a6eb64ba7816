-- The sample's colours, for the emblems that scripts tint.
local Palette = {}

local function rgb(hex)
    local r, g, b = hex:match("#(%x%x)(%x%x)(%x%x)")
    return Color.New(tonumber(r, 16) / 255, tonumber(g, 16) / 255, tonumber(b, 16) / 255, 1)
end

Palette.TINTS = { rgb("#f2b84b"), rgb("#2fa39a"), rgb("#ef6f6c"), rgb("#a9b4e0"), rgb("#fff4dc"), rgb("#9a5578") }

Palette.WHITE, Palette.CREAM, Palette.GOLD = rgb("#ffffff"), rgb("#fff4dc"), rgb("#f2b84b")

-- The tint of the n-th thing, counted from 1, going round the palette; opaque unless an alpha is given.
function Palette.Tint(n, alpha)
    local tint = Palette.TINTS[(n - 1) % #Palette.TINTS + 1]
    if alpha == nil then
        return tint
    end
    return Color.New(tint.R, tint.G, tint.B, alpha)
end

return Palette
