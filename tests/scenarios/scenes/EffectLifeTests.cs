/*
 * Checks how effects and delayed sounds end, and what a pooled effect keeps from its earlier use.
 * The effect test runs on a copy of the package whose tables hold two broken effects, which have
 * to report their end just as a played one does. It then stops a mounted puff and plays it again
 * on another parent, comparing sorting order, speed and parent before and after. Shown waits for
 * an effect's object to load, and Look and SerialOf read the state being compared.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Scenarios.Tests.Scenes;

public class EffectLifeTests
{
    /// <summary>
    /// Lost has a row in both tables, but its asset does not exist; Unlisted has an effect row that
    /// points to an entity row that is absent. They fail at different stages of loading.
    /// </summary>
    const int Puff = 102, Aura = 105, Lost = 990, Unlisted = 991;

    [Fact]
    public async Task An_effect_that_cannot_be_shown_ends_and_a_pooled_one_starts_as_authored_on_its_new_parent()
    {
        var scenario = new Scenario();
        // The trailing line breaks are trimmed first, so the added rows follow the last one
        // without an empty row between them.
        var package = new PackageCopy(scenario)
            .Change("Assets/11_Tables/Csv/Effect.txt", text => text.TrimEnd('\n') + $"\n{Lost},{Lost}\n{Unlisted},{Unlisted}\n")
            .Change("Assets/11_Tables/Csv/EffectEntity.txt", text => text.TrimEnd('\n') + $"\n{Lost},Shared/NoSuchEffect\n")
            .Folder;
        // Client and server get the same changed folder, so their tables agree.
        scenario.Setup = scenario.Setup with { Package = package, ServerPackage = package };
        using (scenario)
            await scenario.Start(Play);
    }

    static void Play(RunningGame game)
    {
        game.AllowErrors("NoSuchEffect", $"TypeID[{Unlisted}]", $"ID = {Unlisted}");
        game.EnterCity();
        // Subscribed before anything is played, so that an end fired during the play call itself
        // is heard too.
        var ended = City.Record((EffectPlayEndEventArgs e) => e.EffectPlayID);

        uint[] failing = [GameEntry.Effect.PlayNormalEffect(Lost, Vector3.Zero), GameEntry.Effect.PlayNormalEffect(Unlisted, Vector3.Zero)];
        game.Until(() => failing.All(ended.Contains));
        Assert.All(failing, playId => Assert.Null(GameEntry.Effect.GetEffectByPlayID(playId)));

        var (first, second) = (Shown(game, GameEntry.Effect.PlayNormalEffect(Aura, Vector3.Zero)),
            Shown(game, GameEntry.Effect.PlayNormalEffect(Aura, Vector3.One)));
        // The mount point has to exist on both parents before the puff is played on either.
        foreach (var parent in new[] { first, second })
            parent.GoEffectEntity!.Transform.FindOrNew("Point_Root");
        var puff = GameEntry.Effect.PlayMountPointEffect(
            Puff, Constant.MountPoint.PointRoot, first.EntityID, first.GoEffectEntity, sortingNumber: 700);
        var used = Shown(game, puff).GoEffectEntity!;
        GameEntry.Effect.SetEffectSpeed(puff, 3);
        // Both values now differ from the authored 0 and 1, without which the check after reuse
        // would prove nothing.
        Assert.Equal((700, 3f), Look(used));
        Assert.Same(first.GoEffectEntity!.Get<Entity>(), used.Get<Entity>()!.Parent);

        GameEntry.Effect.StopEffect(puff);
        var again = Shown(game, GameEntry.Effect.PlayMountPointEffect(
            Puff, Constant.MountPoint.PointRoot, second.EntityID, second.GoEffectEntity));
        // Proves that the object came from the pool; a fresh one would pass the next check
        // trivially.
        Assert.Same(used, again.GoEffectEntity);
        Assert.Equal((0, 1f), Look(used));
        Assert.Same(second.GoEffectEntity!.Get<Entity>(), used.Get<Entity>()!.Parent);

        // The puff goes with the parent that it has now.
        GameEntry.Effect.StopEffect(second.PlayID);
        Assert.False(GameEntry.Entity.Has(again.EntityID));
        Assert.True(GameEntry.Entity.Has(first.EntityID));
    }

    [Fact]
    public Task Each_delayed_sound_stops_with_its_own_player() => Scenario.Play(game =>
    {
        const int Square = 101;
        game.UntilOpen("LoginUI");
        var players = Enumerable.Range(0, 2).Select(_ =>
        {
            var player = new SceneObject("Bell").Add<DelayedSoundPlayer>();
            (player.id, player.delay) = (Square, 0.1f);
            return player;
        }).ToList();
        game.Until(() => players.All(player => GameEntry.Sound.IsPlaying(SerialOf(player))));
        var (one, other) = (SerialOf(players[0]), SerialOf(players[1]));

        // Both players use the same sound, so stopping by sound ID would silence the other one as
        // well; the serial tells the two apart.
        players[0].Enabled = false;
        game.Step(2);
        Assert.Equal((false, true), (GameEntry.Sound.IsPlaying(one), GameEntry.Sound.IsPlaying(other)));
        players[1].Enabled = false;
        game.Step(2);
        Assert.False(GameEntry.Sound.IsPlaying(other));
    });

    /// <summary>
    /// Keeps waiting both while the play ID is unknown and while its object is still loading. The
    /// ID of an effect that fails would never get past this.
    /// </summary>
    static BaseEffect Shown(RunningGame game, uint playId)
    {
        game.Until(() => GameEntry.Effect.GetEffectByPlayID(playId)?.GoEffectEntity is not null);
        return GameEntry.Effect.GetEffectByPlayID(playId)!;
    }

    /// <summary>
    /// An effect without a speed component counts as playing at speed 1.
    /// </summary>
    static (int SortingOrder, float Speed) Look(SceneObject effect) =>
        (effect.GetInDescendants<Renderer>()!.SortingOrder, effect.Get<ParticleSystemSpeedComponent>()?.speed ?? 1);

    /// <summary>
    /// The field is private and found by name, so renaming it breaks this at run time and not at
    /// compile time.
    /// </summary>
    static int SerialOf(DelayedSoundPlayer player) =>
        (int)typeof(DelayedSoundPlayer).GetField("serial", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(player)!;
}
