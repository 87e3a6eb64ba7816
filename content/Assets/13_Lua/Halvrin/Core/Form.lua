-- The base of every form's script. The host adds the fields "UIController", "name", "gameObject" and one for each outlet.
-- Whatever a form starts through "Listen", "Subscribe" or "Run" ends when it closes.
local Assets = require("Halvrin/Core/Assets")
local EventDispatcher = require("Halvrin/Core/EventDispatcher")
local Forms = require("Halvrin/Core/Forms")

local Form = {}
Form.__index = Form

-- An upright window shows a form as one this many units wide rather than the reference width, so that its texts read
-- there as well as in a wide window. A form whose layout is wider sets its own, or lays itself out again in "Reflow".
Form.uprightWidth = 940

function Form:Extend()
    local class = setmetatable({}, self)
    class.__index = class
    return class
end

-- Takes in the methods of a topic that lives in a file of its own, for a form too large for one.
function Form:Include(methods)
    for name, method in pairs(methods) do
        self[name] = method
    end
    return self
end

function Form:New()
    return setmetatable({ cleanups = {} }, self)
end

-- The host requires all of these; a form defines those that it needs.
for _, hook in ipairs({
    "GetPreloadAssetPaths", "GetOpenPreloadAssetPaths", "OnInit", "OnOpen", "OnClose", "OnPause", "OnResume", "OnCover",
    "OnReveal", "OnRefocus", "OnUpdate", "OnDepthChanged",
}) do
    Form[hook] = function() end
end

function Form:OnAddListeners()
    Forms.SetOpen(self, true)
    self:FitToWindow()
    self:Subscribe(GameScreenSizeChangeEventArgs, self.FitToWindow)
end

-- Draws the form larger in an upright window, within the same edges; "Reflow" hears whether the window is upright.
function Form:FitToWindow()
    local room = self.gameObject.Transform.Parent.Size
    local upright = room.Y > room.X and room.X > self.uprightWidth
    self.gameObject:Get(Canvas).Zoom = upright and room.X / self.uprightWidth or 1
    self:Reflow(upright)
end

function Form:Reflow() end

-- Gives the nodes at these paths the place ("at"), size and scale that an upright window wants, or, when it is not
-- upright, those that they had the first time.
function Form:Arrange(upright, layout)
    self.wideLayout = self.wideLayout or {}
    for path, want in pairs(layout) do
        local rect = self.gameObject.Transform:Find(path)
        local wide = self.wideLayout[path]
        if not wide then
            wide = { at = rect.AnchoredPosition, size = rect.SizeDelta, scale = rect.LocalScale.X }
            self.wideLayout[path] = wide
        end
        local shape = upright and want or wide
        rect.AnchoredPosition = shape.at or wide.at
        rect.SizeDelta = shape.size or wide.size
        local scale = shape.scale or wide.scale
        rect.LocalScale = Vector3.New(scale, scale, 1)
    end
end

function Form:OnRemoveListeners()
    Forms.SetOpen(self, false)
    while #self.cleanups > 0 do
        table.remove(self.cleanups)()
    end
end

-- The form's handlers close over it, and the host objects that hold them are held by its fields: that circle runs
-- through both heaps, where neither collector can see it whole. Emptying the form breaks it.
function Form:OnDestroy()
    Assets.Release(self.gameObject)
    for key in pairs(self) do
        self[key] = nil
    end
end

function Form:OnBack()
    self:Close()
end

function Form:Close()
    self.UIController:Close()
end

-- Replaces whatever the button did. The handler receives the form, so it can be a method.
function Form:OnClick(button, handler)
    local clicked = button:Get(Button).Clicked
    clicked:RemoveAllListeners()
    clicked:AddListener(function() handler(self) end)
end

function Form:Listen(name, handler)
    table.insert(self.cleanups, EventDispatcher.Listen(name, function(...) handler(self, ...) end))
end

function Form:Subscribe(eventClass, handler)
    table.insert(self.cleanups, EventDispatcher.Subscribe(eventClass, function(event) handler(self, event) end))
end

function Form:Run(body, ...)
    local routine = Routine.Start(body, self, ...)
    table.insert(self.cleanups, function() Routine.Stop(routine) end)
    return routine
end

-- Inside a routine: calls step once a frame with the share of the seconds gone by, from 0 up to but not reaching 1.
function Form:Animate(seconds, step)
    local elapsed = 0
    while elapsed < seconds do
        step(elapsed / seconds)
        Routine.WaitFrames(1)
        elapsed = elapsed + Time.Delta
    end
end

-- Sets the text of an object, or of the first text below it, such as a button's label.
function Form:SetText(target, text)
    target:GetInDescendants(TextGraphic, true).Text = text
end

function Form:SetSprite(target, name)
    Assets.ShowSprite(self.gameObject, target, name)
end

return Form
