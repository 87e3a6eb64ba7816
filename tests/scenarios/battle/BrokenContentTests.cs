/*
 * Plays battles whose tables or starting data are faulty, and checks that each still comes to its
 * end and logs what was wrong. One test puts the faults into the content, rewriting rows of the
 * sample tables through Change before the stage starts. The other changes no rows and names an
 * area, a team or a place that the stage cannot show. Both allow the errors they expect before the
 * fight begins, and end by waiting for the stage to close once.
 */
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class BrokenContentTests
{
    /// <summary>
    /// These are row ids, which Change matches against the first cell of each line.
    /// </summary>
    const int Area = 300;
    const int SlowHit = 30001;
    const int SlowBash = 30002;
    const int UnevenEffects = 30011;

    [Fact]
    public Task A_battle_with_faulty_rows_logs_them_and_still_plays_to_its_end() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game);
        var tables = new TestTables().LoadSamplePack();
        Change<CfgBattleAreaTable>(tables, "BattleArea", new() { [Area] = cells => cells[2] = "/Missing.prefab" });

        // Bram's blows would land after they end, and Ilse's ember names two effects with one delay.
        Change<CfgSkillActionTable>(tables, "SkillAction", new()
        {
            [SlowHit] = cells => cells[2] = "2",
            [SlowBash] = cells => cells[2] = "2",
            [UnevenEffects] = cells => (cells[16], cells[17], cells[18], cells[19]) = ("104|104", "10201|10201", "2|2", "0"),
        });
        game.AllowErrors("Missing.prefab", "check assetMap.clv", "技能命中时间大于技能总时长", "IndexOutOfRange", "MonsterTeam.TeamUnit长度不能大于10");

        // No formation has an eleventh place: that enemy never comes on stage, and the fight goes on without it.
        stage.ExtraEnemies.Add(Troops.TableMonster(311, position: 11));
        stage.Start(team: 300, 1, 2, 3, 4);
        stage.UntilFought();

        // Assert.Single also fails on a repeat, so this fault must be logged exactly once.
        Assert.Single(game.Log, line => line.Contains("MonsterTeam.TeamUnit长度不能大于10"));
        string[] told = ["Load battle scene background error", "技能命中时间大于技能总时长", "IndexOutOfRange"];
        // Where keeps the order of told, not of the log: a failure shows which text is absent, and
        // nothing is claimed about when each came.
        Assert.Equal(told, told.Where(text => game.Log.Any(line => line.Contains(text))));
        game.Until(() => stage.Closed == 1, what: "the battle is gone");
    });

    // As a server's fight may name them.
    [Theory]
    [InlineData("area", "The area 7 is no row of the tables")]
    [InlineData("team", "The enemy team 7 is no row of the tables")]
    [InlineData("hero", "stands on side 1 at place 11")]
    public Task Departure_a_battle_that_names_what_the_stage_cannot_show_is_fought_out_without_a_stage(string what, string told) =>
        Scenario.Play(game =>
        {
            var stage = new BattleStage(game);
            int[] places = [1, 2, 3, 4];
            switch (what)
            {
                case "area": stage.Area = 7; break;
                case "team": stage.NamedTeam = 7; break;
                default: places[3] = 11; break;
            }
            game.AllowErrors("so the battle has no stage", "has no row", "CfgData in");
            game.LogIn();
            stage.Start(team: 300, places);
            game.UntilOpen("BattleResultUI");
            stage.Close();
            game.Until(() => stage.Closed == 1, what: "the battle is gone");
            Assert.Contains(game.Log, line => line.Contains($"{told}, so the battle has no stage."));
        });

    /// <summary>Loads the sample's table again with some of its rows changed, by their ids.</summary>
    static void Change<TTable>(TestTables tables, string name, Dictionary<int, Action<string[]>> changes) where TTable : BaseCfgTable
    {
        var lines = File.ReadAllLines(Path.Combine(SamplePack.Content, "Assets/11_Tables/Csv", name + ".txt"));
        var width = lines[0].Split(',').Length;
        tables.Load<TTable>(lines.Select(line =>
        {
            var cells = line.Split(',');
            // The header has no number in its first cell, so it passes through as it is, like each
            // row that is not to change. An id that matches no row changes nothing, without an
            // error.
            if (!int.TryParse(cells[0], out var id) || !changes.TryGetValue(id, out var change))
                return line;
            // A row may end before the header does. Padding it to the header's width lets a change
            // write to a late column, such as cells[19], and the nulls this adds are written out
            // as empty cells.
            Array.Resize(ref cells, width);
            change(cells);
            return string.Join(',', cells.Select(cell => cell ?? ""));
        }));
    }
}
