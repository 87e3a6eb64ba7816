/*
 * Checks how a character's puppet is built and driven: requests made before its model exists,
 * repeated and interrupted builds, skins, spoken lines and changes of material. Loading takes
 * frames, so a test makes its request and then steps the game until the result shows; what it
 * asserts right after a request, or after a few more frames, tells whether an older one still has
 * a hold. Tests that need particular actions or lines set their rows through SetTable first.
 */
using Halvrin.Tavrune.Client.Game.Characters.Skins;
using static Halvrin.Tavrune.Scenarios.Tests.Characters.Puppets;

namespace Halvrin.Tavrune.Scenarios.Tests.Characters;

public class BuilderTests
{
    [Fact]
    public Task What_is_asked_before_the_model_exists_holds_once_it_does() => Scenario.Play(game =>
    {
        var hidden = Add<PuppetBuilderOptimized>(game);
        var answers = new List<string>();
        // Logic needs a model to work on, so adding it this early throws, while the parameters
        // below are kept until the model comes.
        Assert.Equal("model is null: PuppetBuilderOptimized", Assert.ThrowsAny<Exception>(hidden.AddLogic<PuppetLogicGril>).Message);
        hidden.defaultHide = true;
        hidden.SetParam("Blush", 0.2f, _ => answers.Add("replaced"));
        // The later value for a parameter replaces the earlier one along with its callback, so
        // "replaced" must never be among the answers.
        hidden.SetParam("Blush", 0.7f, isKnown => answers.Add($"Blush {isKnown}"));
        hidden.SetParam("Tail", 1, isKnown => answers.Add($"Tail {isKnown}"));
        hidden.Refresh(Everyday, 0, default);

        var paused = Add<PuppetBuilderOptimized>(game);
        paused._frameConfig.uiMode = false;
        paused._frameConfig.belowCanvas = game.FormOf("LoginUI")!.Get<Canvas>();
        paused.Refresh(Everyday, 0, default);
        paused.PausePuppet();

        game.Until(() => hidden.model is not null && paused.model is not null);
        game.Step(3);
        Assert.Equal(["Blush True", "Tail False"], answers);
        Assert.Equal((false, 0.7f), (hidden.SceneObject.Active, hidden.Parameter("Blush")));
        Assert.Equal(-1, paused.logicCommon.PlaySound(200, PuppetLogicCommon.SoundType.Normal));
        // Outside UI mode the puppet has no camera of its own; its renderer is sorted one step
        // above the canvas instead.
        Assert.Null(paused.SceneObject.GetInDescendants<Camera>());
        Assert.Equal(paused._frameConfig.belowCanvas!.SortingOrder + 1, paused.model!.Get<ModelRenderer>()!.SortingOrder);
    });

    [Fact]
    public Task A_finished_build_is_only_shown_again_one_cut_short_is_done_afresh_and_by_departure_a_start_ends_a_pause() => Scenario.Play(game =>
    {
        var wren = AddWren(game);
        var (first, shown) = (wren.model, Record<LoadPuppetSuccessEventArgs, string?>(e => e.AssetName));
        // The same soul and skin are already built, so the model stays the same object, yet
        // success is announced once more.
        wren.StartBuild(Soul, Everyday);
        game.Step();
        Assert.Same(first, wren.model);
        Assert.Equal(["Assets/06_Puppets/Wren/mdl/wren.prefab"], shown);

        // Hidden, it waits for its state file without looking for it; the disable that follows ends the wait.
        wren.defaultHide = true;
        wren.StartBuild(Soul, Kindled);
        game.Until(() => wren.model is not null);
        (wren.defaultHide, wren.SceneObject.Active) = (false, true);
        wren.SceneObject.Active = false;
        wren.SceneObject.Active = true;
        game.Step(10);
        Assert.False(wren.HasGraph);

        // This asks for the same skin as the interrupted build. It must not count as finished,
        // since it never got its graph.
        wren.StartBuild(Soul, Kindled);
        game.Until(() => wren.HasGraph);

        wren.PausePuppet();
        wren.StartBuild(Soul, Everyday);
        // The pause ends as soon as the build starts, before anything has loaded.
        Assert.False(wren.isPaused);
        game.Until(() => wren.HasGraph);
        game.Step(3);
        Assert.True(wren.logicCommon.isActive);
    });

    [Fact]
    public Task A_transfiguration_without_delay_repeats_once_a_frame_however_often_it_is_refreshed() => Scenario.Play(game =>
    {
        var builder = Add<PuppetBuilderOptimized>(game);
        SetTable("SoulAction", "Id,BodyAction,IsTransfigurationAction", "0,,", "1,kindle,1");
        for (var i = 0; i < 3; i++)
        {
            builder.Refresh(Everyday, 1, default);
            game.Until(() => builder.model?.Name.StartsWith("wren_kindled") == true);
        }
        game.Step(3);
        var shown = Record<LoadPuppetSuccessEventArgs, bool>(_ => true);
        game.Step(20);
        // One repeat a frame gives at most 20 in these 20 frames. Had each of the three refreshes
        // left its own loop running, there would be up to 60.
        Assert.InRange(shown.Count, 10, 20);
    });

    [Fact]
    public Task Each_character_ends_up_in_the_skin_last_asked_of_her() => Scenario.Play(game =>
    {
        var (one, other, leaving) = (AddWren(game), AddWren(game), AddWren(game));
        one.ChangeSkin(FairDay);
        other.ChangeSkin(FairDay);
        // She is destroyed while her skin is still on its way, which must not keep the others from
        // getting theirs.
        leaving.SceneObject.DestroyNow();
        game.Until(() => (one.Skin, other.Skin) == ("fair", "fair"));

        one.ChangeSkin(Everyday);
        one.ChangeSkin(FairDay);
        other.ChangeSkin(Everyday);
        game.Until(() => other.Skin == "day");
        // By the time the other's skin has loaded, the first one's overtaken request for the
        // everyday skin could have landed too; it must not have replaced the later choice.
        Assert.Equal("fair", one.Skin);

        // This action lends her another skin after a delay of more than 0.3 seconds, then gives
        // the old one back.
        other.logicConfigure.DoAction(204, Soul);
        game.StepSeconds(0.3);
        Assert.Equal("day", other.Skin);
        game.Until(() => other.Skin == "charm");
        game.Until(() => other.Skin == "day");

        game.AllowErrors("Load puppet skin failure", "wren_no_such");
        // The folder given is not used: the file is looked for in Wren's own folder, as the logged
        // path shows.
        one.logicConfigure.logicChangeSkin.ChangeSkin(["Elsewhere/mdl/wren_no_such.png"]);
        game.Until(() => game.Log.Contains("Load puppet skin failure: Assets/06_Puppets/Wren/mdl/wren_no_such.png"));
        one.ChangeSkin(Everyday);
        game.Until(() => one.Skin == "day");
    });

    [Fact]
    public Task A_line_closes_with_its_voice_or_by_its_timer_when_no_voice_comes() => Scenario.Play(game =>
    {
        const int Voiced = 1, Silent = 2, MissingSound = 3, Drowned = 4, Delayed = 5;
        var wren = AddWren(game);
        SetTable("CV", "Id,Text,SoundID,DelayTime,TextTime", "0,201,200,0,1", "1,,", "2,,0", "3,,999", "5,,0,1.5");
        SetTable("SoulAction", "Id,BodyAction,CV,Sound", "0,nod,,", "1,,1", "2,,2", "3,,3", "4,,1,204", "5,,5");
        game.AllowErrors("999");
        var isShown = false;
        (wren.onShowCvUI, wren.onHideCvUI) = (_ => isShown = true, () => isShown = false);

        // The voice decides here, not the text's time of one second; the three actions after it
        // fall back on that second.
        Assert.InRange(SecondsShown(Voiced), 3, 5);
        Assert.All([Silent, MissingSound, Drowned], action => Assert.Equal(1, SecondsShown(action), 0.1));

        // A line that cuts into another is not closed by the end of that one.
        Begin(Voiced);
        Assert.InRange(SecondsShown(Voiced), 3, 5);
        Begin(Silent);
        // The silent line began 0.5 seconds earlier, so its timer runs out 0.5 seconds into this
        // one and must leave it open.
        Assert.InRange(SecondsShown(Voiced), 3, 5);

        wren.logicConfigure.DoAction(Delayed, Soul);
        // The two waits, 1.4 and then 0.2 seconds, fall on either side of the line's delay of 1.5.
        game.StepSeconds(1.4);
        Assert.False(isShown);
        game.StepSeconds(0.2);
        Assert.True(isShown);
        wren.SceneObject.Active = false;
        Assert.False(isShown);

        void Begin(int action)
        {
            wren.logicConfigure.DoAction(action, Soul);
            game.StepSeconds(0.5);
        }

        // This works only for a line that shows at once: with a delay, isShown would still be
        // false and the wait would end immediately.
        double SecondsShown(int action)
        {
            var start = Time.Game;
            wren.logicConfigure.DoAction(action, Soul);
            game.Until(() => !isShown);
            return Time.Game - start;
        }
    });

    [Fact]
    public Task A_material_change_passes_over_other_assets_and_forgets_all_after_a_failure() => Scenario.Play(game =>
    {
        const string NoMaterial = "Assets/09_Graphs/WrenAtHome.xml";
        game.UntilOpen("LoginUI");
        var figure = new SceneObject("Figure", typeof(MeshRenderer), typeof(SkinChangeComponent));
        var (renderer, changer, changes) = (figure.Get<MeshRenderer>()!, figure.Get<SkinChangeComponent>()!, 0);
        var (old, wanted) = (new Material(Material.Default) { Name = "old" }, new Material(Material.Default) { Name = "new" });
        (renderer.Materials, changer.OnChanged) = ([old, null], () => changes++);

        // An asset that is no material still completes the change and is reported, but the
        // renderer keeps its list, empty slot included.
        changer.ChangeMaterials([NoMaterial]);
        game.Until(() => changes == 1);
        Assert.Equal([old, null], renderer.Materials);

        game.AllowErrors("Assets/none.mat");
        changer.ChangeMaterials(["Assets/04_Effects/Wren/Light.mat", "Assets/none.mat"]);
        game.Until(() => game.Log.Contains("material load failure: Assets/none.mat"));
        changer.ChangeMaterials([wanted]);
        // The count is 2, from the first change and this one: the failed change reported nothing,
        // and the material that did load with it was not applied later.
        Assert.Equal((2, wanted), (changes, renderer.Material));
    });
}
