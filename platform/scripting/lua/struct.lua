-- Byte packing: struct.pack(format, ...), struct.unpack(format, data [, position]) and struct.size(format).
--
--   < >      little-endian (the default), big-endian      x    one zero byte
--   b B      8-bit integer, signed and unsigned           f d  float, double
--   h H      16-bit integer                               s    text ended by a zero byte
--   i I      32-bit integer, or of n bytes: i2, I8        cn   exactly n bytes
--   l L      64-bit integer
local ffi = require("ffi")

local SIZES = { b = 1, B = 1, h = 2, H = 2, i = 4, I = 4, l = 8, L = 8, f = 4, d = 8, x = 1, c = 1 }
local REALS = { f = ffi.new("float[1]"), d = ffi.new("double[1]") }
local integer = ffi.new("int64_t[1]")

-- Yields each field's code, its size (none for a text), and a function that turns its bytes to or from little-endian.
local function fields(format)
    local nextOption, order = format:gmatch("(%S)(%d*)"), tostring
    return function()
        local code, digits = nextOption()
        while code == "<" or code == ">" do
            order = code == ">" and string.reverse or tostring
            code, digits = nextOption()
        end
        if not code then
            return nil
        end
        local size = tonumber(digits) or SIZES[code]
        local isValid = (code == "s" or SIZES[code]) and (digits == "" or code == "c" or code:lower() == "i" and size >= 1 and size <= 8)
        if not isValid then
            error(("invalid format option '%s%s'"):format(code, digits), 3)
        end
        return code, size, order
    end
end

local function packField(code, size, order, value)
    if code == "s" then
        return value .. "\0"
    elseif code == "c" then
        assert(#value >= size, "string too short")
        return value:sub(1, size)
    end
    local cell = REALS[code] or integer
    cell[0] = value
    return order(ffi.string(cell, size))
end

local function unpackNumber(code, bytes)
    local cell = REALS[code] or integer
    local isSigned = code:lower() == code
    if cell == integer then
        integer[0] = (isSigned and bytes:byte(-1) >= 0x80) and -1 or 0
    end
    ffi.copy(cell, bytes, #bytes)
    return tonumber(isSigned and cell[0] or ffi.cast("uint64_t", cell[0]))
end

local struct = {}

function struct.pack(format, ...)
    local values, used, parts = { ... }, 0, {}
    for code, size, order in fields(format) do
        if code == "x" then
            parts[#parts + 1] = "\0"
        else
            used = used + 1
            parts[#parts + 1] = packField(code, size, order, assert(values[used], "too few values to pack"))
        end
    end
    return table.concat(parts)
end

-- Returns the values, then the position after the last byte read.
function struct.unpack(format, data, position)
    position = position or 1
    local values = {}
    for code, size, order in fields(format) do
        local last = size and position + size - 1 or data:find("\0", position, true)
        if not last or last > #data then
            error("data string too short", 2)
        end
        local bytes = data:sub(position, last)
        position = last + 1
        if code == "s" then
            values[#values + 1] = bytes:sub(1, -2)
        elseif code == "c" then
            values[#values + 1] = bytes
        elseif code ~= "x" then
            values[#values + 1] = unpackNumber(code, order(bytes))
        end
    end
    values[#values + 1] = position
    return unpack(values)
end

function struct.size(format)
    local total = 0
    for _, size in fields(format) do
        total = total + (size or error("a text has no fixed size", 2))
    end
    return total
end

return struct
