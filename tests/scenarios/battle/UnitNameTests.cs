namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class UnitNameTests
{
    /// <summary>
    /// Heroes by their soul, enemies by their figure, and a unit that no row names by its side and place, never by a
    /// table's id. 1000001, the side unit, has no figure; 999 is no monster at all.
    /// </summary>
    [Fact]
    public Task Units_are_named_by_soul_or_figure_and_else_by_side_and_place() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        Assert.Equal("Bram|Soot Bat|Gloomcap|Hero 2|Enemy 3|Enemy", game.Lua<string>("""
            local Names = require('Halvrin/Battle/Names')
            return table.concat({ Names.Unit(300, 1, 1), Names.Unit(311, 2, 1), Names.Unit(310, 1, 4),
                Names.Unit(1000001, 1, 2), Names.Unit(999, 2, 3), Names.Unit(999, 2) }, "|")
            """));
    });
}
