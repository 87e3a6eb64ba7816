/*
 * Plays visits to a neighbour and the tending of a herb bed through the buttons of the home's
 * screen, checking the model and the scene side by side. The Visit button works both ways: pressed
 * at home it leads to the neighbour, pressed there it leads back. After each press the test waits
 * until the visiting flag has changed, HomeUI is open and LoadingUI is gone, since the castle's
 * objects are looked up only after that. The herb bed is read through two helpers that search the
 * scene anew at each call, so a wait sees its present state.
 */
using Halvrin.Tavrune.Client.Game.Home;
using Halvrin.Tavrune.Engine.Skeletons;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class VisitTests
{
    /// <summary>
    /// The 1028 is also the decoration id by which the model is asked for this bed's land.
    /// </summary>
    const string HerbBed = "Root/Castle/Rooms/Room11/Objects/decorate_1028";

    /// <summary>
    /// Null when the bed, the plant or its player is missing, which is how the tests recognise an
    /// empty bed before sowing and after the harvest.
    /// </summary>
    static string? PlantAnimation() => World.Find(HerbBed)?.Transform.FindAll(part => part.Name == "PlantEntityObj", recursive: true)
        .Select(plant => plant.Get<SkeletalPlayer>()?.AnimationName).FirstOrDefault();

    /// <summary>
    /// Gives the name of the bed's sprite; a missing link yields null instead of throwing, so a
    /// wait can poll it at any moment.
    /// </summary>
    static string? BedLook() => World.Find(HerbBed)?.Transform.Find("EntityObject_1028")?.Get<Transform>() is { } look
        ? look.Find("Art")?.Get<SpriteRenderer>()?.Sprite?.Name
        : null;

    [Fact]
    public Task A_visitor_finds_the_neighbour_away_and_opens_the_chest_he_left() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.Click("HomeUI", "Visit");
        game.Until(() => HomelandModule.Instance.IsVisitHome && game.IsOpen("HomeUI") && game.FormOf("LoadingUI") is null);

        // Nobody lives there, and the castle is built all the same; the chest is in the great hall.
        Assert.Empty(Castle.Model.GetAllRoleData());
        game.Until(() => World.Find("Root/Castle/Rooms/Room1/Objects/chest_1") is not null, maxFrames: 300);
        var chest = World.Find("Root/Castle/Rooms/Room1/Objects/chest_1")!;
        game.Step(5);

        // It is seen: drawn in front of the hall's wallpaper and floor.
        var lid = chest.Transform.FindAll(part => part.Get<MeshRenderer>() is not null, recursive: true).Single().Get<MeshRenderer>()!;
        var floor = World.Find("Root/Castle/Rooms/Room1/WallAndFloor/floor")!.GetAllInDescendants<SpriteRenderer>().First();
        // Sorting orders compare only within one layer, so the layers must match before the orders
        // mean anything.
        Assert.Equal(floor.SortingLayer, lid.SortingLayer);
        Assert.True(lid.SortingOrder > floor.SortingOrder, $"The chest draws at {lid.SortingOrder}, behind the floor.");
        var opened = new List<int>();
        GameEntry.Event.Subscribe<HomelandCollarChestEventArgs>(e => opened.Add(e.TreasureBoxID));
        // Aimed at the centre of the click circle, which its offset may set apart from the chest's
        // own position.
        game.Click(Castle.OnScreen(chest.Transform.Position + chest.Get<CircleCollider>()!.Offset.WithZ()));
        game.Step(2);
        Assert.Equal([1], opened);
        game.Until(() => World.Find("Root/Castle/Rooms/Room1/Objects/chest_1") is null, maxFrames: 300);
        Assert.Empty(Castle.Model.VisitTreasureChest);

        game.Click("HomeUI", "Visit");
        game.Until(() => !HomelandModule.Instance.IsVisitHome && game.IsOpen("HomeUI") && game.FormOf("LoadingUI") is null);
        // The two residents are back, where the neighbour's castle had none.
        Assert.Equal(2, Castle.Model.GetAllRoleData().Count());
    });

    // The neighbour's name is the server's, and a server may send one of any length.
    [Fact]
    public Task Departure_a_neighbour_of_a_name_of_a_hundred_thousand_letters_has_its_first_lines_in_the_title() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.Click("HomeUI", "Visit");
        game.Until(() => HomelandModule.Instance.IsVisitHome && game.IsOpen("HomeUI") && game.FormOf("LoadingUI") is null);
        var title = game.FormOf("HomeUI")!.Transform.Find("Title/Label")!.SceneObject.Get<PlainText>()!;
        // Set straight on the label, 100,009 characters in all, without passing through the
        // server.
        title.Text = new string('m', 100_000) + "'s castle";
        game.Step(2);

        var (layout, last) = (title.Layout, title.Layout.Lines[^1]);
        Assert.InRange(layout.Lines[0].Top, layout.Extents.Y, layout.Extents.Top + 1);
        // The lower edge of the last line is its top less its height, with the leading given back.
        // Lines running on past the label would put it far below the extents; one unit is
        // tolerated.
        Assert.InRange(last.Top - last.Height + last.Leading, layout.Extents.Y - 1, layout.Extents.Top);
    });

    [Fact]
    public Task The_herb_bed_is_sown_ripens_and_grows_and_keeps_its_plant_when_it_grows() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.GoInto(Castle.Greenhouse, work: 1);
        game.Click("HomeUI", "RoomBar/Herbs");
        Assert.Null(PlantAnimation());

        // Button, animation to wait for, and status expected then: the same Water button takes the
        // status from 2 to 3 and, pressed again, from 3 to 4.
        var stages = new[] { ("Sow", "seed", 2), ("Water", "seedling", 3), ("Water", "growing", 4) };
        foreach (var (button, animation, status) in stages)
        {
            game.ClickText(button);
            game.Until(() => PlantAnimation() == animation, maxFrames: 600);
            Assert.Equal(status, Castle.Model.GetLandPODBydecorationID(1028)!.status);
        }

        // Watering brings it on, but it ripens only once the seed's minute has passed.
        game.ClickText("Water");
        game.UntilShown("It is still growing.");
        game.Screenshot("home-herb-bed-still-growing");
        Assert.Equal(4, Castle.Model.GetLandPODBydecorationID(1028)!.status);
        // Moves the server's clock instead of waiting; the bed must still be watered once more to
        // go from 4 to 5.
        game.PassServerTime(TimeSpan.FromMinutes(1));
        game.ClickText("Water");
        game.Until(() => PlantAnimation() == "ripe", maxFrames: 600);
        Assert.Equal(5, Castle.Model.GetLandPODBydecorationID(1028)!.status);

        Assert.Equal("herbbed", BedLook());
        game.ClickText("Enlarge");
        game.Until(() => BedLook() == "herbbedlarge", maxFrames: 600);
        // Waited for separately, since the plant need not show in the same frame as the larger
        // bed; it must come back ripe without being sown again.
        game.Until(() => PlantAnimation() == "ripe", maxFrames: 300);
        Assert.Equal(2, Castle.Model.GetHomelandBuildingPOD(1)!.lv);

        game.ClickText("Harvest");
        game.Until(() => PlantAnimation() is null, maxFrames: 600);
    });
}
