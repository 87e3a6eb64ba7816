-- The handler of every call from the host: turns whatever was raised into a text with one traceback. An error value
-- whose __tostring fails must not turn into an error in this handler.
local failure = ...
local ok, message = pcall(tostring, failure)
if not ok or type(message) ~= "string" then
    message = ("a %s error value that cannot be shown as text"):format(type(failure))
end
if message:find("stack traceback:", 1, true) then
    return message
end
return debug.traceback(message, 2)
