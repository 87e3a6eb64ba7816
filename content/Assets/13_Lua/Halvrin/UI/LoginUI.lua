local Forms = require("Halvrin/Core/Forms")
local Network = require("Halvrin/Net/Network")

local LoginUI = require("Halvrin/Core/Form"):Extend()

local TITLE_MUSIC = 2
local DEFAULT_NAME = "Traveller"

function LoginUI:GetBGM()
    return TITLE_MUSIC
end

function LoginUI:OnInit()
    self:OnClick(self.Enter, self.LogIn)
    self:OnClick(self.Help, function() Forms.Open("HelpUI") end)
    self:OnClick(self.Quit, self.OnBack)
    -- Return in the name field logs in; leaving it by Escape or by a click elsewhere does not. The click is what tells
    -- them apart: the Return key itself may be seen a frame after the field has taken it.
    local name = self.Name:Get(InputField)
    name.onEndEdit:AddListener(function()
        if not name.wasCanceled and not Input.WasPressed(MouseButton.Left) then
            self:LogIn()
        end
    end)
end

function LoginUI:OnOpen()
    self:SetBusy(false)
    self:Listen("LoginFailed", self.OnLoginFailed)
end

function LoginUI:OnBack()
    Forms.Ask({
        title = "Leave Tavrune?", message = "The lanterns will stay lit for you.",
        confirm = "Quit", cancel = "Stay", onConfirm = LuaCodeInterface.QuitGame,
    })
end

function LoginUI:SetBusy(isBusy)
    self.Enter:Get(Button).Interactable = not isBusy
    self:SetText(self.Status, isBusy and "Connecting..." or "")
end

function LoginUI:LogIn()
    local name = self.Name:Get(InputField).text:match("^%s*(.-)%s*$")
    self:SetBusy(true)
    Network.LogIn(name ~= "" and name or DEFAULT_NAME)
end

function LoginUI:OnLoginFailed(reason)
    self:SetBusy(false)
    Forms.Ask({ title = "Cannot log in", message = reason })
end

return LoginUI
