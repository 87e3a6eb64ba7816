-- What a stone opens, and the way in: a title, a picture, a few lines, and up to three answers.
local Assets = require("Halvrin/Core/Assets")
local Maze = require("Halvrin/Maze/Maze")
local Record = require("Halvrin/Maze/Record")

local MazePanelUI = require("Halvrin/Core/Form"):Extend()

local ATLAS = "Assets/02_Forms/MazeUI/maze.spriteatlas"

-- The panel's height follows what it holds, from the bottom up: the lower button, the answers, and the words at the top.
local PANEL_WIDTH = 760
local WORDS_HEIGHT = 224
local ANSWER_HEIGHT, ANSWER_SPACING = 54, 10
local ANSWERS_ABOVE_CLOSE, ANSWERS_WITHOUT_CLOSE = 100, 36
local GAP_BELOW_WORDS = 24
local MOST_STARS = 3

-- The lamplighter's words, by dialog row: his lines and one label for each answer.
local TALKS = {
    [3005] = {
        lines = "\"Mind the thornlings, friend. I came down to light the lanterns and lost my way... and my nerve.\"",
        answers = { "Ask him about the Snuffer", "Wish him well and walk on" },
    },
    [3006] = {
        lines = "\"The Snuffer guards the way out; it puts out every lantern it meets. Strike hard, and keep your crystals."
            .. " Here, take my oil: I am going home.\"",
        answers = { "Thank him" },
    },
}

local kinds = {}

function kinds.entry(form)
    local instance = CfgMazeInstanceTable.Instance:GetDataByID(100)
    local last = Record.Last()
    local before = last and ("\n\nYour last way out: score %d, %d of %d stars, %d Ember crystals brought out."):format(
        last.score, last.stars, MOST_STARS, last.crystals) or ""
    local saved = Record.HasLocalRun() and "\n\nYour saved run waits here, on this device, where you left it." or ""
    return instance.Name, "gate", instance.Desc .. before .. saved .. "\n\nWhere shall the run be played?",
        { { "Here, on this device", function() form:Close() Maze.Enter(true) end },
          { "On the server", function() form:Close() Maze.Enter(false) end } },
        { "Not now", function() form:Close() end }
end

function kinds.dialog(form, panel)
    local talk = TALKS[panel.id] or { lines = "...", answers = { "Go on" } }
    local answers = {}
    for index, label in ipairs(talk.answers) do
        answers[index] = { label, function() form:Close() Maze.AnswerDialog(index) end }
    end
    return "The lost lamplighter", "lamplighter", talk.lines, answers
end

function kinds.shop(form, panel)
    local shop, answers = panel.shop, {}
    for index, goodsId in ipairs(shop.GoodsList or {}) do
        local goods = CfgGoodsTable.Instance:GetDataByID(goodsId)
        local sold = false
        for _, bought in ipairs(shop.BuyGoodsList or {}) do
            sold = sold or bought == index
        end
        local label = sold and (goods.Name .. " (sold)") or ("%s for %d crystals"):format(goods.Name, goods.Cost[1])
        answers[index] = { label, function() Maze.Buy(shop.ID, index) end, isSpent = sold }
    end
    local purse = ("You have %d Ember crystals."):format(Maze.Held(Maze.CRYSTAL))
    return "Tallow's barrow", "pedlar", "\"Oil, cake, the odd trinket. Crystals only, and no haggling.\"\n\n" .. purse, answers,
        { "Walk on", function() form:Close() Maze.CloseShop() end }
end

function kinds.runes(form, panel)
    local answers = {}
    for index, runeId in ipairs(panel.runes or {}) do
        local rune = CfgRuneTable.Instance:GetDataByID(runeId)
        answers[index] = { rune.Name .. ": " .. rune.Describe, function() form:Close() Maze.ChooseRune(index) end }
    end
    return "The rune altar", "altar", "Three runes glow on the stone. Take one: its power stays with your heroes for the run.",
        answers, { ("Take %d crystals instead"):format(panel.crystal or 0), function()
            form:Close()
            Maze.ChooseRune(Maze.DECLINED)
            Maze.Say("The runes fade, and the altar's crystals are yours.")
        end }
end

-- The counts are those used; the instance allows so many of each kind. Its arrays count from 0.
function kinds.fallen(form, panel)
    local instance = CfgMazeInstanceTable.Instance:GetDataByID(100)
    local answers = {}
    if panel.free < instance.ReviveTimes[0] then
        answers[#answers + 1] = { "Rise again, free", function() Maze.Revive(1) end }
    end
    if panel.bought < instance.ReviveTimes[2] then
        answers[#answers + 1] = { ("Rise again for %d crystals"):format(instance.ItemRevive[1]), function() Maze.Revive(3) end }
    end
    return "Your heroes have fallen", "warden", "The lanterns gutter. Your heroes lie still on the cold stone.", answers,
        { "Give the run up", function() form:Close() Maze.GiveUp() end }
end

function kinds.settlement(form, panel)
    local result = panel.result
    local text = result.Success
        and ("You climb out into the night air with %s. Score %d."):format(panel.carried or "empty pockets", result.Score or 0)
        or "The lanterns go out behind you. The warren will wait."
    local checked = Maze.run and Maze.run.checked
    if checked == false then
        text = text .. "\n\nThe keeper of the tower could not make your run come out the same."
    elseif checked then
        -- A run given up earns nothing, and the check says only that it ended where it was left.
        text = text .. (result.Success and "\n\nThe keeper of the tower has checked your run: all is as you say."
            or "\n\nThe keeper of the tower has gone over your run: it ended where you gave it up, and keeps no score.")
    end
    return result.Success and "Out of the warren!" or "The run is over", result.Success and "gate" or "cache", text, {},
        { "Back to the square", function() form:Close() Maze.Leave() end }
end

function MazePanelUI:OnInit()
    self.answers = {}
end

function MazePanelUI:OnOpen(panel)
    self.panel = panel
    self:Listen("MazeChanged", self.Refresh)
    self:Refresh()
end

function MazePanelUI:Refresh()
    local panel = self.panel
    local live = Maze.run and Maze.run.panel
    if panel.kind == "shop" and live and live.kind == "shop" then
        panel = live
    elseif panel.kind == "fallen" and live ~= panel or panel.kind == "shop" and not live then
        -- The heroes have risen, or the run was taken up again without the barrow, whose wares are bought with the barrow
        -- open: it stayed over the map, and sold nothing.
        self:Close()
        return
    end
    local title, picture, text, answers, close = kinds[panel.kind](self, panel)
    self:ShowStars(panel.kind == "settlement" and panel.result.Success and Maze.Stars(panel.result))
    self:SetText(self.Title, title)
    self:ShowPicture(picture)
    self:SetText(self.Message, text)
    for index = 1, 3 do
        local button = self.answers[index]
        if not button then
            button = self.Option:Instantiate(self.Options.Transform)
            self.answers[index] = button
        end
        local answer = answers[index]
        button.Active = answer ~= nil
        if answer then
            self:SetText(button, answer[1])
            self:OnClick(button, answer[2])
            -- What is sold stays on the barrow, greyed, and no longer answers a click.
            button:Get(Button).Interactable = not answer.isSpent
        end
    end
    self.Dismiss.Active = close ~= nil
    if close then
        self:SetText(self.Dismiss, close[1])
        self:OnClick(self.Dismiss, close[2])
    end
    self.onBack = close and close[2]
    self:FitPanel(#answers, close ~= nil)
end

function MazePanelUI:FitPanel(count, hasClose)
    local bottom = hasClose and ANSWERS_ABOVE_CLOSE or ANSWERS_WITHOUT_CLOSE
    local options = self.Options.Transform
    options.AnchoredPosition = Vector2.New(options.AnchoredPosition.X, bottom)
    local answers = count > 0 and count * ANSWER_HEIGHT + (count - 1) * ANSWER_SPACING or 0
    -- The words keep their distance from whatever lies below them, the lower button included: a full box of words
    -- otherwise ends just above it.
    local gap = (count > 0 or hasClose) and GAP_BELOW_WORDS or 0
    self.Panel.Transform.SizeDelta = Vector2.New(PANEL_WIDTH, bottom + answers + gap + WORDS_HEIGHT)
end

-- A won run shows its stars under the picture; nil shows none.
function MazePanelUI:ShowStars(stars)
    self.Stars.Active = stars ~= nil and stars ~= false
    if self.Stars.Active then
        self.Stars:Get(SimpleStarComponent):UpdateView(MOST_STARS, stars)
    end
end

-- The picture stays hidden until it has loaded, so that the last panel's never shows.
function MazePanelUI:ShowPicture(name)
    local picture = self.Picture
    if self.picture ~= name then
        self.picture, picture.Active = name, false
    end
    Assets.Load(self.gameObject, ATLAS, function(atlas)
        if not picture.IsDestroyed and self.picture == name then
            picture:Get(Image).Sprite = atlas:Find(name)
            picture.Active = true
        end
    end)
end

-- The back key answers as the lower button does; a panel without one waits for an answer.
function MazePanelUI:OnBack()
    if self.onBack then
        self.onBack()
    end
end

return MazePanelUI
