local HelpUI = require("Halvrin/Core/Form"):Extend()

local TOPICS = {
    { "The town", "Click a landmark or a button of the menu to go there: the loft, the warren, the gallery, the castle "
        .. "or the market. Escape always goes back." },
    { "Wren's loft", "Drag over her hat to pat her, click her lantern, or change her outfit." },
    { "The warren", "Click a glowing stone next to you to walk there. Find the key, beat the Snuffer and leave by the gate." },
    { "Battles", "On a hero's turn, click a skill and then the enemy it strikes, or stand by. Skip lets the heroes fight on "
        .. "by themselves and shows the result at once; Give up ends the fight as lost. Both ask first." },
    { "The castle", "Drag to look around and scroll to zoom. Click a room to enter it; in the dormitory, Furnish lets you arrange its furniture." },
    { "The gallery", "Every kind of list the town uses, side by side: scroll them with the wheel, click to pick." },
}

function HelpUI:OnInit()
    local paragraphs = {}
    for index, topic in ipairs(TOPICS) do
        paragraphs[index] = ("<color=#5fd0c0><b>%s</b></color>\n%s"):format(unpack(topic))
    end
    self:SetText(self.Body, table.concat(paragraphs, "\n<size=50%> </size>\n"))
    self:OnClick(self.Back, self.Close)
end

-- Upright, the panel is narrower and taller, and its lines wrap sooner; the window draws the whole form smaller, and the
-- words are larger, to be read as easily as in a wide one.
local BODY_SIZE, UPRIGHT_BODY_SIZE = 19, 24

function HelpUI:Reflow(upright)
    self:Arrange(upright, { Panel = { size = Vector2.New(880, 1000) } })
    self.Body:Get(TextGraphic).Size = upright and UPRIGHT_BODY_SIZE or BODY_SIZE
end

return HelpUI
