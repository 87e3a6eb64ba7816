/*
 * Plays through the gallery's lists, its workshop and the forms opened from it, and checks the
 * state of the components behind what is seen. Each scenario enters the city and opens the gallery
 * itself, so none depends on another. Within a scenario the order matters: clicks act on what
 * earlier ones left open, and waits let movements and loading end before exact positions are
 * compared. FramesShown and ShowingRuns step the game themselves while they watch an image, so
 * time passes during those checks.
 */
using System.Globalization;
using Halvrin.Tavrune.Client.Game.UI.Buttons;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Client.Game.UI.Lists.Banner;
using Halvrin.Tavrune.Client.Game.UI.Lists.Ring;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;
using Halvrin.Tavrune.Client.Game.UI.Lists.Tree;
using Halvrin.Tavrune.Client.Game.UI.Lists.Variants;
using Halvrin.Tavrune.Client.Game.UI.Lists.Wrap;
using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Widgets;

public class GalleryTests
{
    [Fact]
    public Task The_gallery_scrolls_its_thousand_wares_with_few_cells_and_every_other_list_settles_exactly() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.StepSeconds(1);
        game.Screenshot("gallery");
        var form = game.FormOf("GalleryUI")!.Transform;
        // Looks below the form of this first opening. After the gallery is closed and opened
        // again, parts have to be found anew from the new form.
        T Part<T>(string path) where T : Component => form.Find(path)!.SceneObject.Get<T>()!;

        var grid = Part<ScrollAreaList>("Wares/Grid");
        var cells = grid.cellObjectCount;
        var start = ((RectNode)grid.Transform).ScreenCenter();
        // Pages count from 0, so 249 is the last of 250, four wares to each of the thousand. The
        // limit of -490 lies just short of the resting place at -488 checked below.
        bool AtEnd() => grid.presentPages[^1] is { index: 249 } last && last.rectTransform.AnchoredPosition.Y > -490;
        // Each drag pulls the list up by 400 pixels. The cap of 90 ends the loop if the end is
        // never reached, and the checks below then fail.
        for (var i = 0; i < 90 && !AtEnd(); i++)
            game.Drag(start - new Vector2(0, 200), start + new Vector2(0, 200), frames: 6);
        // The list may still be moving after the last drag, and its resting place is compared to a
        // hundredth.
        game.StepSeconds(4);
        Assert.Equal(-488, grid.presentPages[^1].rectTransform.AnchoredPosition.Y, tolerance: 0.01f);
        // Cells are used again while scrolling: after a thousand wares at most eight more exist
        // than at the start.
        Assert.InRange(grid.cellObjectCount, cells, cells + 8);
        game.Screenshot("gallery-wares-end");

        // If the pages follow on, the third from the end is page 247 and its second cell holds
        // index 247 * 4 + 1 = 989. The index and the first page's place are noted before the
        // double click, which takes the ware away.
        var cell = grid.presentPages[^3].cells[1];
        var (removed, y) = (cell.index, grid.presentPages[0].rectTransform.AnchoredPosition.Y);
        game.DoubleClick(cell.rectTransform.ScreenCenter());
        game.StepSeconds(0.5);
        Assert.Equal(999, grid.dataCount);
        Assert.Equal(y, grid.presentPages[0].rectTransform.AnchoredPosition.Y);
        // For a removed index of 989 the text looked for is 991. The first page has not moved, so
        // the list closed the gap without a jump.
        Assert.Contains(game.VisibleTexts, text => text == (removed + 2).ToString(CultureInfo.InvariantCulture));

        game.Click("GalleryUI", "Heroes/Next");
        game.StepSeconds(1);
        var pager = Part<ScrollAreaListPage>("Heroes/Pager");
        Assert.Equal(1, pager.curPageIndex);
        Assert.Equal(0, pager.presentPages.Single(page => page.index == 1).rectTransform.AnchoredPosition.X);
        // The page index counts from 0 and the label from 1, so index 1 reads as 2.
        Assert.True(game.Shows("2 / 4"));

        var ring = Part<ScrollRingList>("Lanterns/Ring");
        var middle = ((RectNode)ring.Transform).ScreenCenter();
        game.Drag(middle, middle + new Vector2(-30, 0), frames: 4);
        game.StepSeconds(1);
        var front = ring.cells[ring.curCenterIndex];
        // The ratio runs round a circle, so the front is met from both ends: 0.00005 and 0.99995
        // both count as settled there.
        Assert.True(front.ratio < 1e-4f || front.ratio > 1 - 1e-4f);
        Assert.NotEqual(0, ring.curCenterIndex);

        var banner = Part<RollingImageComponent>("Pictures/Viewport/Banner");
        // The banner turns by itself, so the test waits for the state instead of a fixed time.
        // Waiting for the roll to end as well makes the exact place below hold.
        game.Until(() => banner.CurrentIndex == 1 && !banner.isRolling, maxFrames: 400);
        Assert.Equal(0, ((RectNode)banner.imageObjects[1].Transform).AnchoredPosition.X);

        var tree = Part<ExpandableListComponent>("Almanac/Tree");
        // Keys are paths of positions, so 0/1/0 lies two levels below 0. Closing the top branch
        // must therefore hide a cell that is not its direct child.
        Assert.True(tree.cells["0/1/0"].itemSelected);
        game.Click(tree.cells["0"].RectNode);
        Assert.False(tree.cells["0/1/0"].SceneObject.Active);
        game.Click(tree.cells["1"].RectNode);
        Assert.True(tree.cells["1/0"].SceneObject.Active);
        Assert.True(tree.cells["1"].expanded);

        game.StepSeconds(6);
        game.Screenshot("gallery-settled");
        var chat = Part<ScrollAreaListChat>("Crier/Chat");
        Assert.True(chat.CheckReachedBottom());

        // Opened again, the banner shows in its middle the picture that its index names.
        game.ClickText("Back");
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        banner = game.FormOf("GalleryUI")!.Transform.Find("Pictures/Viewport/Banner")!.SceneObject.Get<RollingImageComponent>()!;
        var pictures = new[] { "Harbour", "Orchard", "Lanterns" };
        string? Middle() => banner.imageObjects[1].Get<Image>()!.Sprite?.Texture.Name;
        // The middle image may have no sprite yet just after opening, so its name is read only
        // once there is one.
        game.Until(() => Middle() is not null, maxFrames: 60);
        Assert.Contains(pictures[banner.CurrentIndex], Middle());
    }, inWindow: true);

    [Fact]
    public Task The_workshop_lays_out_its_parts_fills_its_bar_in_steps_and_locks_its_stall() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.ClickText("Workshop");
        game.UntilShown("Lantern circle");
        game.StepSeconds(0.5);
        var page = game.FormOf("GalleryUI")!.Transform.Find("Workshop")!;
        RectNode Node(string path) => page.Find(path)!.SceneObject.Get<RectNode>()!;

        // Six lanterns start half a step beside the top, at 120 degrees; the tags wrap at the width of their row.
        var first = Node("Circle/Ring/L1").AnchoredPosition;
        // Six lanterns stand 60 degrees apart, and half a step past the top is 90 + 30 = 120. With
        // a radius of 96 that gives x = -48 and y of about 83.14.
        Assert.Equal(96 * MathF.Cos(MathF.PI * 2 / 3), first.X, tolerance: 0.01f);
        Assert.Equal(96 * MathF.Sin(MathF.PI * 2 / 3), first.Y, tolerance: 0.01f);
        var tags = Enumerable.Range(1, 11).Select(n => Node($"Tags/Flow/T{n}")).ToArray();
        // No tag may pass the row's width of 400, and the last one has to stand lower than the
        // first line, which shows that the row did wrap.
        Assert.All(tags, tag => Assert.InRange(tag.AnchoredPosition.X + tag.Size.X, 0, 400));
        Assert.True(tags[^1].AnchoredPosition.Y < 0);

        game.ClickText("Gather 30");
        game.ClickText("Gather 30");
        game.UntilShown("60 / 100");
        game.ClickText("Gather 30");
        game.ClickText("Gather 30");
        // Four gatherings make 120: the bar fills at 100, counts one basket and goes on with the
        // remaining 20.
        game.UntilShown("Baskets filled: 1");
        game.UntilShown("20 / 100");
        game.Screenshot("workshop");

        game.ClickText("Lock the stall");
        game.UntilShown("The stall is shut.");
        var buy = page.Find("Locks/Buy")!.SceneObject;
        Assert.True(buy.Get<ButtonDisabledComponent>()!.IsDisabled);
        Assert.Equal("UI/ImageGrayShader", page.Find("Locks/Wares/W1")!.SceneObject.Get<Image>()!.Material?.Shader.Name);
        // The locked button still answers a click, with a refusal instead of a sale.
        game.ClickText("Buy a lantern");
        game.UntilShown("Shut: come back later.");
        game.Screenshot("workshop-locked");
        // The same button now offers to unlock, so its former label must be gone.
        Assert.DoesNotContain("Lock the stall", game.VisibleTexts);
        game.ClickText("Unlock the stall");
        game.UntilShown("The stall is open.");
        Assert.Null(page.Find("Locks/Wares/W1")!.SceneObject.Get<Image>()!.Material);

        // The sign's glow outlines the inn's name, as its template says.
        Assert.Same(page.Find("Sign/Name")!.SceneObject, page.Find("Sign/Glow")!.SceneObject.Get<OutLineControllerUIToolkit>()!.Target);

        // The inn's flame flickers through its four frames; stopped while it loads, it loads them all again next time.
        var flame = page.Find("Sign/Flame")!.SceneObject;
        Assert.Equal(4, FramesShown(game, flame));
        var sequence = flame.Get<FrameSequenceComponent>()!;
        // Stop follows Play with no step between them, so it falls while the frames are still
        // loading. The later Play has to load from the start; frames left over or missing would
        // change the count of four.
        sequence.Reset();
        sequence.imageCount = 5;
        sequence.Play();
        sequence.Stop();
        game.StepSeconds(0.5);
        sequence.Play();
        Assert.Equal(4, FramesShown(game, flame));

        // Asked again while it loads, it loads the frames once: none of them is shown for two steps running.
        sequence.Reset();
        sequence.imageCount = 5;
        sequence.Play();
        sequence.Play();
        // A picture stands for 8 to 11 steps. Had the frames been loaded twice over, one picture
        // would stand for two turns running, 16 steps or more, and fall outside the range.
        Assert.All(ShowingRuns(game, flame), frames => Assert.InRange(frames, 8, 11));

        // The tab keeps its name; clicked again it goes back to the lists.
        game.ClickText("Workshop");
        game.UntilShown("A thousand wares");
    }, inWindow: true);

    [Fact]
    public Task The_keepsake_is_kept_in_the_pictures_folder_and_can_be_picked_to_be_shown() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.ClickText("Workshop");
        game.ClickText("Keep it");
        // The cast needs the media of a run without a window, so this scenario must not be given
        // one. Its folder and its next pick are under the test's control.
        var media = (RecordingMedia)Host.Current.Media;
        var kept = Path.Combine(media.PicturesFolder, "Tavrune", "Harbour keepsake.png");
        game.UntilShown("Kept in " + kept);
        Assert.True(File.Exists(kept));

        var picture = game.FormOf("GalleryUI")!.Transform.Find("Workshop/Keepsake/Picture")!.SceneObject.Get<Image>()!;
        var before = picture.Sprite;
        // The pick is set before the click that asks for it, and names the file that was just
        // kept.
        media.NextPick = kept;
        game.ClickText("Pick one");
        game.UntilShown("Showing " + kept);
        Assert.NotSame(before, picture.Sprite);

        media.HasFileDialog = false;
        game.ClickText("Pick one");
        game.UntilShown("This desktop has no file dialog");
    });

    /// <summary>
    /// In a window the picture's pixels are on the graphics device, which gives them back for keeping. Keeping it here would
    /// write into the pictures folder of whoever runs the tests, so the picture is only read.
    /// </summary>
    [Fact]
    public Task The_keepsake_comes_back_from_the_graphics_device_as_the_picture_that_is_shown() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.ClickText("Workshop");
        game.Step(10);
        game.Screenshot("gallery-workshop");

        var picture = (ImageTexture)game.FormOf("GalleryUI")!.Transform.Find("Workshop/Keepsake/Picture")!.SceneObject.Get<Image>()!
            .Sprite!.Texture!;
        // The pixels are not held in the texture object, so they can be examined only through the
        // copy read back below.
        Assert.True(picture.IsDeviceOnly);
        var copy = Drawing.ReadPixelsOf(picture);
        Assert.Equal((picture.Width, picture.Height), (copy.Width, copy.Height));
        // Samples the middle row at the centres of 16 equal columns: in a copy 320 pixels wide
        // these are x = 10, 30 and so on up to 310.
        var colours = Enumerable.Range(0, 16).Select(i => copy.PixelAt(copy.Width * (2 * i + 1) / 32, copy.Height / 2)).Distinct();
        Assert.True(colours.Count() > 2, "The copy is a picture, not one colour.");
        Assert.Equal(byte.MaxValue, copy.PixelAt(copy.Width / 2, copy.Height / 2).A);
    }, inWindow: true);

    /// <summary>For how many frames each picture stood, over two seconds, leaving out the first and the last.</summary>
    static List<int> ShowingRuns(RunningGame game, SceneObject target)
    {
        var image = target.Get<Image>()!;
        var runs = new List<int>();
        Texture? shown = null;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            // The first frame opens a run even if the image is still empty, since there is no run
            // to lengthen yet.
            if (image.Sprite?.Texture == shown && runs.Count > 0)
                runs[^1]++;
            else
                runs.Add(1);
            shown = image.Sprite?.Texture;
        }
        // The first run may have begun before the watch, or hold the wait for loading, and the
        // last is cut off by its end. The slice needs at least two runs, so an image that never
        // changes makes it throw.
        return runs[1..^1];
    }

    /// <summary>The pictures that an image shows in turn over a second and a half.</summary>
    static int FramesShown(RunningGame game, SceneObject target)
    {
        // Textures are gathered in a set, so one that returns counts once, and steps without a
        // sprite count for nothing.
        var seen = new HashSet<Texture>();
        var image = target.Get<Image>()!;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            if (image.Sprite is { } sprite)
                seen.Add(sprite.Texture);
        }
        return seen.Count;
    }

    [Fact]
    public Task The_roster_bag_and_shop_list_what_the_player_has_and_can_buy() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.ClickText("Roster");
        game.UntilOpen("RosterUI");
        game.UntilShown("Bram stands in the front row, in place 1.");
        game.ClickText("Pip");
        game.UntilShown("Pip stands in the front row, in place 3.");
        game.Screenshot("roster");
        game.ClickText("Back");

        game.ClickText("Bag");
        game.UntilOpen("BagUI");
        game.StepSeconds(0.5);
        game.Screenshot("bag");
        var wrap = game.FormOf("BagUI")!.Transform.Find("Panel/View/Content")!.SceneObject.Get<UIWrapContent>()!;
        // The number of tiles is noted before the drag, since scrolling should move the existing
        // ones round and make at most one more.
        var objects = wrap.itemObjectCount;
        var view = ((RectNode)wrap.Transform.Parent!).ScreenCenter();
        game.Drag(view, view + new Vector2(0, 300));
        game.StepSeconds(2);
        Assert.InRange(wrap.itemObjectCount, objects, objects + 1);
        // Takes the first tile whose image is enabled and whose centre lies less than 150 pixels
        // above the middle of the view, so that the pointer does not land on one scrolled out at
        // the top.
        var tile = wrap.items.First(item => item.SceneObject.Get<Image>()!.Enabled && ((RectNode)item).ScreenCenter().Y < view.Y + 150);
        InputFeed.MoveMouse(tile.ScreenCenter());
        // The button is held down for a second before it is released, since a long press and not a
        // click brings up the ware's description.
        InputFeed.Press(MouseButton.Left);
        game.StepSeconds(1);
        InputFeed.Release(MouseButton.Left);
        game.UntilShown("of the market's wares.");
        game.ClickText("Back");

        game.ClickText("Shop");
        game.UntilOpen("ShopUI");
        game.ClickText("Bell charm");
        game.UntilShown("Bell charm for");
        game.Screenshot("shop");
        game.UntilShown("Purse: 250 coins");
        game.ClickText("Buy");
        game.UntilShown("You bought Bell charm.");
        // The charm costs 23 coins: 250 - 23 = 227. A second sale would leave 204, which the click
        // on the disabled button below must not do.
        game.UntilShown("Purse: 227 coins");
        game.UntilShown("The bell charm is yours.");
        var buy = game.FormOf("ShopUI")!.Transform.Find("Panel/Buy")!.SceneObject.Get<Button>()!;
        Assert.False(buy.Interactable);
        game.Click(buy.Transform);
        game.Step(3);
        Assert.True(game.Shows("Purse: 227 coins"));

        // The heroes are all in the party: each is marked so, and the button will not sell one.
        Assert.True(game.Shows("Heroes: all four are in your party"));
        game.ClickText("Bram");
        game.UntilShown("Bram is in your party already.");
        Assert.False(buy.Interactable);
        game.Click(buy.Transform);
        game.Step(3);
        Assert.True(game.Shows("Purse: 227 coins"));
    }, inWindow: true);
}
