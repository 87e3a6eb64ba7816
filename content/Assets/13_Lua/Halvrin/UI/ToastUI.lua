-- A line that shows for a moment and needs no answer. Leaving a scene closes every form, and a line with them: one cut
-- short so is shown again in the next scene for the rest of its moment, since it may be the only word of what happened,
-- such as of a connection lost on the way. A newer line takes the place of an older one.
local Forms = require("Halvrin/Core/Forms")

local ToastUI = require("Halvrin/Core/Form"):Extend()

local SECONDS = 2.5
-- Between the line and the panel whose heading it keeps clear of.
local GAP = 8

-- Where a node lies in the form, as { left, bottom, right, top }.
local function box(root, node)
    local rect = UIToolkitUtil.GetUIRelativeRect(root, node)
    return { left = rect.X, bottom = rect.Y, right = rect.X + rect.Width, top = rect.Y + rect.Height }
end

local function overlaps(a, b)
    return a.left < b.right and b.left < a.right and a.bottom < b.top and b.bottom < a.top
end

function ToastUI:OnInit()
    self.home = self.Strip.Transform.AnchoredPosition
end

-- The line shows over every form, and would hide the heading of a panel that opens with it: it moves above that panel,
-- or below it where the window has no room above.
function ToastUI:KeepClearOfHeadings()
    local root, strip = self.gameObject.Transform, self.Strip.Transform
    strip.AnchoredPosition = self.home
    local window = box(root, root)
    for _, heading in ipairs(Forms.Headings(self)) do
        local line = box(root, strip)
        if overlaps(line, box(root, heading)) then
            local panel = box(root, heading.Parent)
            local lift = panel.top + GAP - line.bottom
            if line.top + lift > window.top then
                lift = panel.bottom - GAP - line.top
            end
            if line.bottom + lift >= window.bottom then
                strip.AnchoredPosition = Vector2.New(self.home.X, self.home.Y + lift)
            end
        end
    end
end

-- Takes the line, or { message, seconds } for one shown again.
function ToastUI:OnOpen(line)
    local message, seconds = line, SECONDS
    if type(line) == "table" then
        message, seconds = line.message, line.seconds
    end
    -- The resident opening at start has no line to keep.
    self.line = message and { message = message, ends = Time.Unscaled + seconds } or nil
    self:SetText(self.Message, message)
    self:KeepClearOfHeadings()
    self:Listen("FormOpened", self.KeepClearOfHeadings)
    self:Run(function()
        Routine.Wait(seconds)
        self.line = nil
        self:Close()
    end)
end

function ToastUI:OnClose()
    local line = self.line
    self.line = nil
    if not line or Time.Unscaled >= line.ends then
        return
    end
    Routine.Start(function()
        Routine.WaitFrames(1)
        local left = line.ends - Time.Unscaled
        if left > 0 and not GameEntry.UI:HasUIFormByName("ToastUI") and not GameEntry.UI:IsLoadingUIFormByName("ToastUI") then
            Forms.Open("ToastUI", { message = line.message, seconds = left })
        end
    end)
end

return ToastUI
