/*
 * Checks that BattleScene.WhyNoStage returns null for a battle that can be shown and otherwise a
 * sentence naming the area, team or fighter at fault.
 */
using Halvrin.Tavrune.Client.Game.Battle.Stage;
using Halvrin.Tavrune.Support.Tables;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.TroopType;

namespace Halvrin.Tavrune.Client.Tests.Game.Battle;

public class StageTests
{
    /// <summary>
    /// The id given to the area, team and monster rows that the test adds; 7 and 99999 are used as
    /// ids without a row.
    /// </summary>
    const int Known = 1;

    // A server's rules may name anything; the rules on this device cannot start such a battle at all.
    [Theory]
    [InlineData(Known, Known, ATTACK, 1, DEFEND, 1, Known, null)]
    [InlineData(Known, Known, ATTACK, 10, DEFEND, 11, Known, null)]
    [InlineData(7, Known, ATTACK, 1, DEFEND, 1, Known, "The area 7 is no row of the tables")]
    [InlineData(Known, 7, ATTACK, 1, DEFEND, 1, Known, "The enemy team 7 is no row of the tables")]
    [InlineData(Known, Known, DEFEND, 1, DEFEND, 1, Known, "The hero 1 stands on side 2 at place 1")]
    [InlineData(Known, Known, ATTACK, 0, DEFEND, 1, Known, "The hero 1 stands on side 1 at place 0")]
    [InlineData(Known, Known, ATTACK, 11, DEFEND, 1, Known, "The hero 1 stands on side 1 at place 11")]
    [InlineData(Known, Known, ATTACK, 1, 1001, 1, Known, "The enemy 2, monster 1, stands on side 1001 at place 1")]
    [InlineData(Known, Known, ATTACK, 1, DEFEND, -1, Known, "The enemy 2, monster 1, stands on side 2 at place -1")]
    [InlineData(Known, Known, ATTACK, 1, DEFEND, 1, 99999, "The enemy 2, monster 99999, stands on side 2 at place 1")]
    public void Departure_a_battle_that_names_what_the_stage_cannot_show_is_told_why(
        int area, int team, int heroSide, int heroPlace, int enemySide, int enemyPlace, int monster, string? why)
    {
        // The rows must exist before WhyNoStage looks the ids up. The cases put the limits at
        // place 10 for a hero, with 0 and 11 refused, while an enemy may stand at 11.
        new TestTables().Row<CfgBattleAreaTable>(Known).Row<CfgMonsterTeamTable>(Known).Row<CfgMonsterTable>(Known);
        // The hero's MonsterCfgId of 300 gets no row here, yet the first two cases expect null, so
        // a hero's id is not checked the way an enemy's is.
        var battle = new BattleInitCommand
        {
            MapID = area,
            MonsterTeamID = team,
            AttackUnitPODs = [new() { ID = 1, TroopType = heroSide, BattlePos = heroPlace, MonsterCfgId = 300 }],
            DefendUnitPODs = [new() { ID = 2, TroopType = enemySide, BattlePos = enemyPlace, MonsterCfgId = monster }],
        };
        Assert.Equal(why, BattleScene.WhyNoStage(battle));
    }
}
