using Halvrin.Tavrune.Client.Game.Battle.Views;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class WholeFightTests
{
    const int Boss = 313;

    [Fact]
    public Task The_boss_fight_plays_to_its_end_and_shows_the_rules_hit_points() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game) { ClosesAtEnd = false };

        // Two heroes share the second column: one at the front, one behind.
        stage.Start(team: 301, 1, 2, 7, 4);
        game.Until(() => stage.Module?.BattleScene?.BattleCamera is not null, what: "the stage");
        var camera = stage.Module!.BattleScene!.BattleCamera!.Get<Camera>()!;
        var (home, size, nearest, warned) = (camera.Transform.Position, camera.Size, camera.Size, false);
        game.Until(() =>
        {
            nearest = Math.Min(nearest, camera.Size);
            warned |= game.IsOpen("BattleWarningUI");
            return stage.Module.CurrentFight?.BattleUnitList.Count == 7;
        }, what: "every unit on stage");

        // The camera leaned in on the boss as it landed, and was back before the others came.
        Assert.InRange(nearest, 0.6f * size, 0.65f * size);
        Assert.Equal((home, size), (camera.Transform.Position, camera.Size));
        Assert.True(warned);

        var enemy = World.FindAll<BattleElementComponent>().First(view => view is not BattleDollElementComponent && view.MonsterCid != Boss);
        game.Click(BattleStage.BodyOnScreen(camera, enemy));
        Assert.Equal([enemy.BattleUnitID], stage.Touched);

        stage.UntilFought();
        var over = stage.Over!;
        Assert.Equal(BattleConstant.FightResult.ATTACKER_WIN, over.FightResult);
        var final = stage.FinalHP();
        Assert.Equal(final, final.Keys.ToDictionary(id => id, id => stage.ShownHP.GetValueOrDefault(id, -1)));

        // The fight showed what it is made of.
        Assert.True(
            stage.Flights > 0 && stage.CutScenes > 0 && stage.SealedCasts > 0,
            $"{stage.Flights} flights, {stage.CutScenes} cut scenes, {stage.SealedCasts} sealed casts");
        Assert.Equal([300], stage.Plots);

        // Stunned, burning, hushed, broken (which changes the skin), warded.
        Assert.Subset(stage.Buffs.ToHashSet(), new HashSet<int> { 302, 300, 306, 321, 303 });
        Assert.Equal(3, stage.Deaths.Count);

        // The boss faded to black and left; fallen enemies are gone, while a fallen hero's card stays.
        var boss = World.FindAll<BattleElementComponent>().Single(view => view.MonsterCid == Boss);
        game.Until(() => !boss.EntityRoot.Active, maxFrames: 240, what: "the boss has faded away");
        var figure = boss.EntityRoot.GetInDescendants<SkeletalRenderer>(includeInactive: true)!;
        Assert.Equal(Color.Black, figure.Overrides.GetColor(PropertyId.Color));

        stage.Close();
        game.Until(() => stage.Closed == 1, what: "the stage is gone");
    });
}
