/*
 * Feeds short lists of casts to BattleTurnAction.GroupCasts and compares the groups as text, where
 * "+" joins casts of one group and a space parts the groups.
 */
using Halvrin.Tavrune.Client.Game.Battle.Playback;
using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Client.Tests.Game.Battle;

public sealed class CastGroupTests
{
    const int Sealed = BattleCastSkillPOD.SealedSkill;

    // A cast is its skill and the main skill that it follows; a main cast follows none, which is 0 like a sealed skill.
    [Theory]
    [InlineData("A:0 A2:A B:0 A3:A", "A+A2 B A3")]
    [InlineData("0:0 B:0", "0 B")]
    [InlineData("A:0 0:0 B:0 B2:B", "A 0 B+B2")]
    [InlineData("0:0 0:0", "0 0")]
    public void Follow_ups_join_the_main_cast_just_before_them_and_sealed_casts_stand_alone(string casts, string groups)
    {
        var records = casts.Split(' ').Select(cast => cast.Split(':')).Select(parts => new BattleCastSkillPOD
        {
            CasterID = 1,
            SkillID = Id(parts[0]),
            MainSkillID = Id(parts[1]),
            SkillAction = 0,
        }).ToList();

        // In "A:0 A2:A B:0 A3:A", A2 joins A, but A3 stands alone although it names A, because B
        // came in between.
        var grouped = BattleTurnAction.GroupCasts(records, []);

        Assert.Equal(groups, string.Join(' ', grouped.Select(group =>
            string.Join('+', group.Casts.Select(cast => Name(cast.Data.SkillID))))));
    }

    /// <summary>
    /// Each id may occur once only, since Name turns an id back into its name with Single, which
    /// throws on a second match.
    /// </summary>
    static readonly Dictionary<string, int> Ids = new() { ["0"] = Sealed, ["A"] = 11, ["A2"] = 12, ["A3"] = 13, ["B"] = 21, ["B2"] = 22 };

    static int Id(string name) => Ids[name];

    static string Name(int id) => Ids.Single(pair => pair.Value == id).Key;
}
