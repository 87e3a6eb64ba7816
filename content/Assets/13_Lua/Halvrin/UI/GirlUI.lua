local Scenes = require("Halvrin/Core/Scenes")
local Wren = require("Halvrin/Characters/Wren")

local GirlUI = require("Halvrin/Characters/CharacterForm"):Extend()

local MUSIC = 2

-- Rows of the SoulActionType table.
local PATTED, DRESSED = 205, 208

-- In moves of the pointer.
local FULL_BLUSH, LEAN_PERIOD = 40, 50

GirlUI.zoom = 1.3

local function react(actionType)
    GameEntry.LuaEvent:FireNow(nil, PuppetJumpToStateEventArgs.New():Fill("React", tostring(actionType)))
end

-- Upright, she stands higher, her lantern and her hands clear of the window's foot and of the hint below them, and her
-- words stand above her hat, where a wide window has room for them beside her.
local UPRIGHT = { Wren = { at = Vector2.New(-40, 640) }, Speech = { at = Vector2.New(180, 1150) } }

function GirlUI:Reflow(upright)
    self:Arrange(upright, UPRIGHT)
end

function GirlUI:GetBGM()
    return MUSIC
end

function GirlUI:OnInit()
    self:OnClick(self.Back, self.OnBack)
    self:OnClick(self.Dress, self.ChangeOutfit)
end

function GirlUI:OnOpen()
    self.strokes = 0
    Wren.TidyUp()
    self:ShowWren()
    self:Subscribe(PuppetFlickEventArgs, function() self:SetStrokes(self.strokes + 1) end)
    self:Subscribe(PuppetFlickOverEventArgs, self.EndStroking)
end

function GirlUI:OnBack()
    Scenes.Change(SceneID.MainCity)
end

function GirlUI:ChangeOutfit()
    Wren.ChangeOutfit()
    Wren.TidyUp()
    self.builder:ChangeSkin(Wren.outfit)
    react(DRESSED)
end

function GirlUI:SetStrokes(count)
    self.strokes = count
    self.builder:SetParam("Joy", count / 5)
    self.builder:SetParam("Blush", count / FULL_BLUSH)
    self.builder:SetParam("Tilt", 0.7 * math.sin(2 * math.pi * count / LEAN_PERIOD))
end

function GirlUI:EndStroking()
    self:SetStrokes(0)
    Wren.Pat()
    react(PATTED)
end

return GirlUI
