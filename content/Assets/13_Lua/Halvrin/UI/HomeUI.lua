-- Over the castle. A tap on a room offers to go in; inside, the player may furnish a room or tend the herb bed.
local Forms = require("Halvrin/Core/Forms")
local Home = require("Halvrin/Home/Home")

local HomeUI = require("Halvrin/Core/Form"):Extend()

local MUSIC = 2
local DORMITORY, GREENHOUSE, HERB_WORK = 1, 3, 1
local TIDY_SUIT = 5
local MAX_LEVEL = 2

-- What the furnishing panel offers, by decoration row.
local OFFERED = { 1020, 1024, 1025, 1026, 1027, 1013 }

local FITS = { [0] = "It fits here.", [1] = "It cannot stand there.", [2] = "Something else is in the way." }

local PLOT = {
    [1] = { "The bed is empty.", "Sow" }, [2] = { "The seeds are in.", "Water" }, [3] = { "Seedlings!", "Water" },
    [4] = { "Growing well.", "Water" }, [5] = { "Ripe moonmint!", "Harvest" },
}

local SAYINGS = {
    "\"The fire in the hall never quite goes out.\"", "\"Mind the third stair, it creaks.\"",
    "\"Have you seen the moon over the tower?\"",
}

function HomeUI:GetBGM()
    return MUSIC
end

function HomeUI:OnInit()
    self:OnClick(self.Town, Home.Leave)
    self:OnClick(self.Visit, function() Home.Enter(not Home.IsVisit() and Home.NEIGHBOUR or nil) end)
    self:OnClick(self.Weather, Home.ToggleWeather)
    self:OnClick(self.Enter, function() self:GoIn(self.selected) end)
    self:OnClick(self.Dormitory, function() self:GoIn(DORMITORY) end)
    self:OnClick(self.Greenhouse, function() self:GoIn(GREENHOUSE) end)
    self:OnClick(self.Leave, function() Home.QuitRoom(self.room) end)
    self:OnClick(self.Edit, self.StartEditing)
    self:OnClick(self.Herbs, self.ShowPlot)
    self:OnClick(self.Quick, function() Home.QuickPut(self.room, TIDY_SUIT) end)
    self:OnClick(self.Remove, function() HomelandModule.Instance:RemoveDecorate(self.room, -1) end)
    self:OnClick(self.Done, self.StopEditing)
    self:OnClick(self.Grow, function()
        local bed = Home.HerbBed()
        if bed and bed.status == 1 then Home.Sow() else Home.Tend() end
    end)
    self:OnClick(self.LevelUp, Home.LevelUp)
    self:OnClick(self.PlotClose, function() self.PlotPanel.Active = false end)
    for _, cid in ipairs(OFFERED) do
        local entry = self.Entry:Instantiate(self.Items.Transform)
        entry.Active = true
        self:SetText(entry, CfgHomeLandDecorateTable.Instance:GetDataByID(cid).Name)
        self:OnClick(entry, function() Home.AddDecoration(self.room, cid) end)
    end
end

function HomeUI:OnOpen()
    self.room = nil
    local isVisit = Home.IsVisit()
    self:SetText(self.Title, isVisit and (Home.current.owner .. "'s castle") or "Your castle")
    self:SetText(self.Visit, isVisit and "Go home" or ("Visit " .. Home.NEIGHBOUR))
    self:ShowCastle()

    self:Subscribe(HomelandSelectRoomEventArgs, self.OnSelectRoom)
    self:Subscribe(HomelandMoveCameraEndEventArgs, self.OnCameraArrived)
    self:Subscribe(HomelandOnDragEventArgs, function(form, event) form:SetText(form.EditMessage, FITS[event.IsCanSave]) end)
    self:Subscribe(HomelandClickFunctionDecorationEventArgs, function(form) if not Home.IsVisit() then form:ShowPlot() end end)
    self:Subscribe(HomelandCollarChestEventArgs, self.OpenChest)
    self:Subscribe(HomelandTriggerDialogEventArgs, function() Forms.Toast(SAYINGS[math.random(#SAYINGS)]) end)
    self:Listen("HomePlotChanged", self.RefreshPlot)
    self:Listen("HomeRoomSaved", function() Forms.Toast("The room is as you left it.") end)
end

-- One level at a time: the herb bed's panel closes, furnishing ends as "Done" does, keeping the room as it stands; then
-- the room is left, then the castle.
function HomeUI:OnBack()
    if self.PlotPanel.Active then
        self.PlotPanel.Active = false
    elseif self.EditPanel.Active then
        self:StopEditing()
    elseif self.room then
        Home.QuitRoom(self.room)
    else
        Home.Leave()
    end
end

function HomeUI:ShowCastle()
    self.RoomPanel.Active, self.RoomBar.Active, self.EditPanel.Active, self.PlotPanel.Active = false, false, false, false
    self.Wings.Active = true
    self:SetText(self.Hint, Home.IsVisit() and "Marlow is away. He left something in the great hall."
        or "Drag to look around, scroll to zoom, click a room to go in.")
end

function HomeUI:OnSelectRoom(event)
    if event.RoomID == 0 then
        self.RoomPanel.Active, self.Wings.Active = false, true
        return
    end
    local row = CfgHomeLandRoomTable.Instance:GetDataByID(event.RoomID)
    self.selected = event.RoomID
    self.RoomPanel.Active, self.Wings.Active = true, false
    self:SetText(self.RoomName, row.Name)
    self:SetText(self.RoomMessage, event.IsOpen and "Shall we look inside?" or "Locked. Dust sheets cover everything.")
    self.Enter.Active = event.IsOpen
end

function HomeUI:GoIn(roomId)
    self.RoomPanel.Active, self.Wings.Active = false, false
    Home.EnterRoom(roomId, roomId == GREENHOUSE and HERB_WORK or nil)
end

-- Rooms of the castle picture are never furnished here; the dormitory is.
function HomeUI:OnCameraArrived(event)
    if not event.IsEnterRoom then
        self.room = nil
        self:ShowCastle()
        return
    end
    self.room = event.RoomID
    self.roomView = { at = event.Position, size = event.Size }
    self.RoomPanel.Active, self.Wings.Active = false, false
    local row = CfgHomeLandRoomTable.Instance:GetDataByID(event.RoomID)
    local isOwn = not Home.IsVisit()
    self.RoomBar.Active = true
    self.Edit.Active = isOwn and row.CanEdit
    self.Herbs.Active = isOwn and event.RoomID == GREENHOUSE
    self:ShowRoomHint()
end

-- The residents walk the rooms of the castle picture; a room apart from it, as the dormitory is, never has one in it, and
-- its hint says instead what the room's own button does.
local CASTLE_PICTURE = 1
local APART = { [DORMITORY] = " Furnish it to arrange its furniture.", [GREENHOUSE] = " Open its herb bed to tend it." }

function HomeUI:ShowRoomHint()
    local row = CfgHomeLandRoomTable.Instance:GetDataByID(self.room)
    local what = ""
    if not Home.IsVisit() then
        what = row.CastleIndex == CASTLE_PICTURE and " Drag a resident to carry them somewhere else." or APART[self.room] or ""
    end
    self:SetText(self.Hint, row.Name .. "." .. what)
end

function HomeUI:StartEditing()
    self.RoomBar.Active, self.EditPanel.Active = false, true
    self:SetText(self.EditMessage, "Drag a piece to move it.\nGreen: it fits, red: it does not.")
    self:SetText(self.Hint, "Furnishing " .. CfgHomeLandRoomTable.Instance:GetDataByID(self.room).Name:gsub("^The ", "the ") .. ".")
    Home.StartEditing()
    self:FrameRoom()
end

function HomeUI:StopEditing()
    Home.StopEditing(self.room)
    self.EditPanel.Active, self.RoomBar.Active = false, true
    self:ShowRoomHint()
    self:FrameRoom()
end

-- Of the form's height, what the title and the hint take at its top, in units of the form.
local TOP_BARS = 140
-- Of the free part of the window, the margin kept round the room at each side.
local FRAME_MARGIN = 0.04

-- The camera's size and place at which the room stands whole in a free part of the window: the share of the window's
-- width and height that it leaves free, from the window's left and bottom.
local function framing(room, centre, aspect, free)
    local fit = 1 - 2 * FRAME_MARGIN
    local size = math.max(room.x / (2 * aspect * free.x * fit), room.y / (2 * free.y * fit))
    local x = centre.X + (0.5 - free.x / 2) * 2 * size * aspect
    local y = centre.Y + (0.5 - free.y / 2) * 2 * size
    return size, Vector3.New(x, y, centre.Z)
end

-- While furnishing, the room stands whole where the panel leaves the window free: beside it in a wide window, below it
-- in an upright one. Afterwards it stands where it was entered.
function HomeUI:FrameRoom()
    local view, camera = self.roomView, Camera.Main
    if not view or not camera or not self.room then
        return
    end
    if not self.EditPanel.Active then
        -- As entering it now would frame it: the window may have changed shape since the room was entered.
        local scene = SceneManager.getInstance().CurrScene
        Home.Fire(HomelandLookObjEventArgs.New():Fill(view.at, scene and scene:GetRoomCameraSize() or view.size))
        return
    end
    local row = CfgHomeLandRoomTable.Instance:GetDataByID(self.room)
    local room = { x = row.RoomWidth / 100, y = row.RoomHeight / 100 }
    local form = self.gameObject.Transform.Size
    local panel = self.EditPanel.Transform
    local besideWidth = 1 - (panel.SizeDelta.X - panel.AnchoredPosition.X) / form.X
    local belowHeight = 1 - (panel.SizeDelta.Y - panel.AnchoredPosition.Y) / form.Y
    local besideSize, besideAt = framing(room, view.at, camera.Aspect, { x = besideWidth, y = 1 - TOP_BARS / form.Y })
    local belowSize, belowAt = framing(room, view.at, camera.Aspect, { x = 1, y = belowHeight })
    if besideSize <= belowSize then
        Home.Fire(HomelandLookObjEventArgs.New():Fill(besideAt, besideSize))
    else
        Home.Fire(HomelandLookObjEventArgs.New():Fill(belowAt, belowSize))
    end
end

function HomeUI:ShowPlot()
    self.PlotPanel.Active = true
    self:RefreshPlot()
end

function HomeUI:RefreshPlot()
    local bed = Home.HerbBed()
    if not bed or not self.PlotPanel.Active then
        return
    end
    local plot = PLOT[bed.status] or PLOT[1]
    self:SetText(self.PlotName, "Herb bed, size " .. bed.level)
    self:SetText(self.PlotMessage, plot[1])
    self:SetText(self.Grow, plot[2])
    self.LevelUp.Active = bed.level < MAX_LEVEL
end

function HomeUI:OpenChest(event)
    GameEntry.LuaEvent:FireNow(nil, HomelandPlayEndChestEventArgs.New():Fill(event.TreasureBoxID))
    Forms.Toast("Inside: a pouch of moonmint seeds, and a note from Marlow.")
end

-- Upright, the title leaves room for the buttons beside it.
function HomeUI:Reflow(upright)
    self:Arrange(upright, { Title = { size = Vector2.New(360, 56) } })
    if self.EditPanel.Active then
        self:FrameRoom()
    end
end

return HomeUI
