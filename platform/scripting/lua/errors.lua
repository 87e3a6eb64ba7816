-- The handler of every call from the host: turns whatever was raised into a text with one traceback.
local message = tostring((...))
if message:find("stack traceback:", 1, true) then
    return message
end
return debug.traceback(message, 2)
