-- The engine's small structs as tables. They cross to and from the host as copies, so changing one changes nothing there.

local function define(name, number, get)
    local class = { __valuetype = number, Get = get }
    class.__index = class

    function class.__tostring(value)
        return ("%s(%s)"):format(name, table.concat({ get(value) }, ", "))
    end

    function class.__eq(a, b)
        local left, right = { get(a) }, { get(b) }
        for i = 1, #left do
            if left[i] ~= right[i] then
                return false
            end
        end
        return true
    end

    _G[name] = class
    return class
end

-- Gives a class whose constructor takes its numbers in order the arithmetic of vectors.
local function addArithmetic(class)
    local function combine(a, weightA, b, weightB)
        local a1, a2, a3, a4 = a:Get()
        local b1, b2, b3, b4 = b:Get()
        return class.New(a1 * weightA + b1 * weightB, a2 * weightA + b2 * weightB,
            (a3 or 0) * weightA + (b3 or 0) * weightB, (a4 or 0) * weightA + (b4 or 0) * weightB)
    end

    function class.__add(a, b) return combine(a, 1, b, 1) end
    function class.__sub(a, b) return combine(a, 1, b, -1) end
    function class.__unm(a) return combine(a, -1, a, 0) end
    function class.__div(a, divisor) return combine(a, 1 / divisor, a, 0) end
    function class.Lerp(from, to, t) return combine(from, 1 - t, to, t) end

    function class.__mul(a, b)
        if type(a) == "number" then
            return combine(b, a, b, 0)
        end
        return combine(a, b, a, 0)
    end

    function class.Length(value)
        local x, y, z, w = value:Get()
        return math.sqrt(x ^ 2 + y ^ 2 + (z or 0) ^ 2 + (w or 0) ^ 2)
    end

    return class
end

addArithmetic(define("Vector2", 1, function(v) return v.X, v.Y end))

function Vector2.New(x, y)
    return setmetatable({ X = x or 0, Y = y or 0 }, Vector2)
end

addArithmetic(define("Vector3", 2, function(v) return v.X, v.Y, v.Z end))

function Vector3.New(x, y, z)
    return setmetatable({ X = x or 0, Y = y or 0, Z = z or 0 }, Vector3)
end

addArithmetic(define("Vector4", 3, function(v) return v.X, v.Y, v.Z, v.W end))

function Vector4.New(x, y, z, w)
    return setmetatable({ X = x or 0, Y = y or 0, Z = z or 0, W = w or 0 }, Vector4)
end

define("Quaternion", 4, Vector4.Get)

function Quaternion.New(x, y, z, w)
    return setmetatable({ X = x or 0, Y = y or 0, Z = z or 0, W = w or 1 }, Quaternion)
end

addArithmetic(define("Color", 5, function(c) return c.R, c.G, c.B, c.A end))

function Color.New(r, g, b, a)
    return setmetatable({ R = r or 0, G = g or 0, B = b or 0, A = a or 1 }, Color)
end

-- Reads "#rrggbb" or "#rrggbbaa".
function Color.Parse(text)
    local channels = {}
    for digits in text:gmatch("%x%x") do
        channels[#channels + 1] = tonumber(digits, 16) / 255
    end
    return Color.New(unpack(channels))
end

define("Box", 6, function(b) return b.Center.X, b.Center.Y, b.Center.Z, b.Size:Get() end)

function Box.New(center, size)
    return setmetatable({ Center = center, Size = size }, Box)
end

function Box.FromNumbers(x, y, z, width, height, depth)
    return Box.New(Vector3.New(x, y, z), Vector3.New(width, height, depth))
end

-- The host registers this one itself.
define("Rect", 13, function(r) return r.X, r.Y, r.Width, r.Height end)

function Rect.New(x, y, width, height)
    return setmetatable({ X = x or 0, Y = y or 0, Width = width or 0, Height = height or 0 }, Rect)
end
