-- The wire primitives of protocol buffers. Encoders return bytes; decoders take bytes and a position (1 by default) and
-- return the value and the next position. Fixed-width fields are a matter for the byte-packing module.
local ffi = require("ffi")

local MAX_VARINT_BYTES = 10
local WIRE_TYPES = 8

local pb = { VARINT = 0, FIXED64 = 1, LENGTH_DELIMITED = 2, FIXED32 = 5 }

function pb.encode_varint(value)
    local rest, bytes = ffi.cast("uint64_t", ffi.cast("int64_t", value)), {}
    while rest >= 0x80 do
        bytes[#bytes + 1] = tonumber(rest % 0x80) + 0x80
        rest = rest / 0x80
    end
    bytes[#bytes + 1] = tonumber(rest)
    return string.char(unpack(bytes))
end

function pb.decode_varint(data, position)
    position = position or 1
    local value, scale = 0ULL, 1ULL
    for index = position, position + MAX_VARINT_BYTES - 1 do
        local byte = data:byte(index) or error("truncated varint", 2)
        value, scale = value + scale * (byte % 0x80), scale * 0x80
        if byte < 0x80 then
            return tonumber(ffi.cast("int64_t", value)), index + 1
        end
    end
    error("varint too long", 2)
end

function pb.encode_zigzag(value)
    return value >= 0 and 2 * value or -2 * value - 1
end

function pb.decode_zigzag(value)
    return value % 2 == 0 and value / 2 or -(value + 1) / 2
end

function pb.encode_tag(field, wireType)
    return pb.encode_varint(field * WIRE_TYPES + wireType)
end

-- Returns the field number, the wire type and the next position.
function pb.decode_tag(data, position)
    local tag, nextPosition = pb.decode_varint(data, position)
    return math.floor(tag / WIRE_TYPES), tag % WIRE_TYPES, nextPosition
end

function pb.encode_bytes(bytes)
    return pb.encode_varint(#bytes) .. bytes
end

function pb.decode_bytes(data, position)
    local length, first = pb.decode_varint(data, position)
    if length < 0 or first + length - 1 > #data then
        error("truncated field", 2)
    end
    return data:sub(first, first + length - 1), first + length
end

return pb
