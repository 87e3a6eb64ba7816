local HelpUI = require("Halvrin/Core/Form"):Extend()

local TOPICS = {
    { "The town", "Click Wren for a chat, and choose where to go from the menu." },
    { "The maze", "Click a glowing stone next to you to walk there. Find the key, beat the boss and climb out at the gate." },
    { "Battles", "On a hero's turn, choose a skill and then its target." },
    { "Your home", "Drag to look around and scroll to zoom. Click a room to enter it and arrange its furniture." },
    { "Anywhere", "Escape goes back." },
}

function HelpUI:OnInit()
    local paragraphs = {}
    for index, topic in ipairs(TOPICS) do
        paragraphs[index] = ("<color=#5fd0c0><b>%s</b></color>\n%s"):format(unpack(topic))
    end
    self:SetText(self.Body, table.concat(paragraphs, "\n<size=50%> </size>\n"))
    self:OnClick(self.Back, self.Close)
end

return HelpUI
