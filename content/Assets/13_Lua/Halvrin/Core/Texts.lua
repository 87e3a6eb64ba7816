-- The texts that tables and components name by number. Each mode adds its own.
local Texts = {}

local byId = {}

function Texts.Add(texts)
    for id, text in pairs(texts) do
        assert(not byId[id], "two texts have the id " .. id)
        byId[id] = text
    end
end

-- An id without a text shows as its number, which is easy to spot.
function Texts.Get(id)
    return byId[tonumber(id)] or ("#" .. tostring(id))
end

getI18NValue = Texts.Get
CSharpInterface = { GetFixedTextI18NValue = Texts.Get }

return Texts
