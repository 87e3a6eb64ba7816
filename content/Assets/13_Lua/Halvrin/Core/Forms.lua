-- Opens and closes forms, and hands the back key to the topmost one that wants it.
local EventDispatcher = require("Halvrin/Core/EventDispatcher")

local Forms = {}

local BACK_KEY = 27
-- In a developer build, opens the resource panel.
local DEVELOPER_KEY = 282

local open = {}
-- How often each form has opened, by name, to tell a form that opened from one that could not.
local opened = {}

-- A question that could not be shown is answered by asking it again within this long.
local AGAIN_SECONDS = 4
local unasked

-- Runs "next" in a routine once no form of that name is loading.
local function whenLoaded(name, next)
    Routine.Start(function()
        while GameEntry.UI:IsLoadingUIFormByName(name) do
            Routine.WaitFrames(1)
        end
        next()
    end)
end

-- The form's "OnOpen" receives the data.
function Forms.Open(name, data)
    GameEntry.UI:OpenUIFormByName(name, nil, data)
end

function Forms.Close(name)
    GameEntry.UI:CloseUIFormByName(name)
end

-- Opens the form, and calls "fallback" if it cannot be opened, from a damaged file say, so that what it was for is not
-- lost: the player has already been told that it could not be opened.
function Forms.OpenOr(name, data, fallback)
    local before = opened[name] or 0
    Forms.Open(name, data)
    whenLoaded(name, function()
        if (opened[name] or 0) == before and not GameEntry.UI:HasUIFormByName(name) then
            fallback()
        end
    end)
end

-- A line that shows for a moment and needs no answer.
-- A form that is still loading takes no new data, so a line that comes meanwhile waits for it, to take the older's place.
function Forms.Toast(message)
    if not GameEntry.UI:IsLoadingUIFormByName("ToastUI") then
        return Forms.Open("ToastUI", message)
    end
    whenLoaded("ToastUI", function() Forms.Open("ToastUI", message) end)
end

-- Takes { title, message, confirm, cancel, onConfirm, onCancel }; "confirm" and "cancel" are the buttons' labels.
-- Without "cancel" there is one button. Where the question form cannot be opened, a notice is shown as a line and its
-- one answer given; a question is answered "confirm" by asking it again at once, as by a second press of the same button,
-- since the player asked for it twice and would otherwise have no way to do it at all.
function Forms.Ask(question)
    if unasked and unasked.title == question.title and Time.Unscaled < unasked.ends then
        unasked = nil
        if question.onConfirm then
            question.onConfirm()
        end
        return
    end
    Forms.OpenOr("DialogUI", question, function()
        if not question.cancel then
            Forms.Toast(("%s: %s"):format(question.title, question.message))
            if question.onConfirm then
                question.onConfirm()
            end
            return
        end
        unasked = { title = question.title, ends = Time.Unscaled + AGAIN_SECONDS }
        Forms.Toast(("%s Once more to %s."):format(question.title, (question.confirm or "OK"):lower()))
    end)
end

-- Takes back a question of that title that no longer applies, whether open, still on its way or waiting to be asked
-- again; it is left unanswered. Any other question stays.
function Forms.Withdraw(title)
    if unasked and unasked.title == title then
        unasked = nil
    end
    whenLoaded("DialogUI", function()
        for form in pairs(open) do
            if form.name == "DialogUI" and form.question and form.question.title == title then
                form:Close()
            end
        end
    end)
end

-- For the base of the form scripts. Raises "FormOpened" (name) as a form opens.
function Forms.SetOpen(form, isOpen)
    open[form] = isOpen or nil
    if isOpen then
        opened[form.name] = (opened[form.name] or 0) + 1
        EventDispatcher.Dispatch("FormOpened", form.name)
    end
end

-- The headings of the open forms' panels, but for the form given.
function Forms.Headings(except)
    local headings = {}
    for form in pairs(open) do
        local heading = form ~= except and form.gameObject.Transform:Find("Panel/Title")
        if heading and heading.SceneObject.IsActiveInTree then
            headings[#headings + 1] = heading
        end
    end
    return headings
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
