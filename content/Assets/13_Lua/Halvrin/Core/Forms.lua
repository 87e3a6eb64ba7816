-- Opens and closes forms, and hands the back key to the topmost one that wants it.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")

local Forms = {}

local BACK_KEY = 27
-- In a developer build, opens the resource panel.
local DEVELOPER_KEY = 282

local open = {}

-- The form's "OnOpen" receives the data.
function Forms.Open(name, data)
    GameEntry.UI:OpenUIFormByName(name, nil, data)
end

function Forms.Close(name)
    GameEntry.UI:CloseUIFormByName(name)
end

-- A line that shows for a moment and needs no answer.
function Forms.Toast(message)
    Forms.Open("ToastUI", message)
end

-- Takes { title, message, confirm, cancel, onConfirm, onCancel }; "confirm" and "cancel" are the buttons' labels.
-- Without "cancel" there is one button.
function Forms.Ask(question)
    Forms.Open("DialogUI", question)
end

-- For the base of the form scripts.
function Forms.SetOpen(form, isOpen)
    open[form] = isOpen or nil
end

local function topmostForBackKey()
    local top, topOrder = nil, -math.huge
    for form in pairs(open) do
        local order = form.gameObject:Get(Canvas).SortingOrder
        if order > topOrder and not CfgUIConfigurationTable.Instance:GetDataByUIName(form.name).IgnoreBackKey then
            top, topOrder = form, order
        end
    end
    return top
end

EventDispatcher.Subscribe(UserInputKeyEventArgs, function(event)
    if event.KeyCode == DEVELOPER_KEY and GameEntry.Base.m_DevMode then
        Forms.Open("ResourceDebugUI")
        return
    end
    local form = event.KeyCode == BACK_KEY and not GameEntry.UI:HasUIFormByName("LoadingUI") and topmostForBackKey()
    if form then
        form:OnBack()
    end
end)

return Forms
