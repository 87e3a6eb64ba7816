local Forms = require("Halvrin/Core/Forms")
local Network = require("Halvrin/Net/Network")

local LoginUI = require("Halvrin/Core/Form"):Extend()

local TITLE_MUSIC = 2
local DEFAULT_NAME = "Traveller"
-- How many frames apart the end of an edit and the Return key may be seen and still be one press.
local RETURN_FRAMES = 10

function LoginUI:GetBGM()
    return TITLE_MUSIC
end

function LoginUI:OnInit()
    self:OnClick(self.Enter, self.LogIn)
    self:OnClick(self.Help, function() Forms.Open("HelpUI") end)
    self:OnClick(self.Quit, self.OnBack)
    -- Return in the name field logs in; leaving it any other way does not: by Escape, by a click elsewhere, or by a form
    -- that opens over it. The field reads its keys from the typed strokes and the key itself is seen in the key states, and
    -- on a busy desktop the two can be some frames apart, in either order.
    local name = self.Name:Get(InputField)
    name.onEndEdit:AddListener(function()
        self:NoteReturn()
        self.endedFrame = not name.wasCanceled and Time.FrameCount or nil
        self:LogInOnReturn()
    end)
    -- A full field takes no more letters; it says so, in the words with which the server refuses a longer name.
    name.onValueChanged:AddListener(function(text)
        if not self.busy then
            self:SetText(self.Status, self:NameIsFull(text) and self:NameRule() or "")
        end
    end)
end

-- The field counts as the server does, in UTF-16 units; the script sees UTF-8, where a unit takes one to three bytes and
-- a character outside the basic plane four bytes and two units.
local function units(text)
    local count = 0
    for lead in text:gmatch("[^\128-\191]") do
        count = count + (lead:byte() >= 240 and 2 or 1)
    end
    return count
end

function LoginUI:NameIsFull(text)
    local limit = self.Name:Get(InputField).characterLimit
    return limit > 0 and units(text) >= limit
end

function LoginUI:NameRule()
    return ("A name has 1 to %d characters."):format(self.Name:Get(InputField).characterLimit)
end

function LoginUI:OnOpen()
    self.returnFrame, self.endedFrame = nil, nil
    self:SetBusy(false)
    self:Listen("LoginFailed", self.OnLoginFailed)
end

function LoginUI:OnUpdate()
    self:NoteReturn()
    self:LogInOnReturn()
end

-- Logs in once an edit that was not cancelled has ended near a press of Return.
function LoginUI:LogInOnReturn()
    local now = Time.FrameCount
    if self.returnFrame and now - self.returnFrame > RETURN_FRAMES then
        self.returnFrame = nil
    end
    if self.endedFrame and now - self.endedFrame > RETURN_FRAMES then
        self.endedFrame = nil
    end
    if self.endedFrame and self.returnFrame then
        self.endedFrame, self.returnFrame = nil, nil
        self:LogIn()
    end
end

-- Whether Return went down in this frame, which is then remembered.
function LoginUI:NoteReturn()
    if Input.WasPressed(Key.Return) or Input.WasPressed(Key.KeypadEnter) then
        self.returnFrame = Time.FrameCount
        return true
    end
    return false
end

function LoginUI:OnBack()
    Forms.Ask({
        title = "Leave Tavrune?", message = "The lanterns will stay lit for you.",
        confirm = "Quit", cancel = "Stay", onConfirm = LuaCodeInterface.QuitGame,
    })
end

function LoginUI:SetBusy(isBusy)
    self.busy = isBusy
    self.Enter:Get(Button).Interactable = not isBusy
    local full = self:NameIsFull(self.Name:Get(InputField).text)
    self:SetText(self.Status, isBusy and "Connecting..." or full and self:NameRule() or "")
end

-- A second press while the first is on its way would start the login again.
function LoginUI:LogIn()
    if self.busy then
        return
    end
    local name = self.Name:Get(InputField).text:match("^%s*(.-)%s*$")
    self:SetBusy(true)
    Network.LogIn(name ~= "" and name or DEFAULT_NAME)
end

function LoginUI:OnLoginFailed(reason)
    self:SetBusy(false)
    Forms.Ask({ title = "Cannot log in", message = reason })
end

return LoginUI
