/*
 * Swaps the Lua network module's Send for a recorder, passes ids through MazeLogicAdapter, and
 * compares the recorded texts with the originals in the same order.
 */
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

public class RemoteIdTests
{
    /// <summary>Past 2^53 a number cannot hold every id, and from 10^14 plain writing would give it an exponent.</summary>
    [Fact]
    public Task A_run_id_reaches_the_server_digit_for_digit_however_large() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Lua("""
            sent = {}
            require("Halvrin/Net/Network").Send = function(method, id) sent[#sent + 1] = id end
            """);
        // The first is 2^53 + 1, which a double would round to a number ending in 992;
        // long.MaxValue is the upper limit, and 7 covers a small id.
        long[] ids = [9_007_199_254_740_993, 123_456_789_012_345, long.MaxValue, 7];
        foreach (var id in ids)
            MazeLogicAdapter.Instance.NetAddOrder(id, new MoveToOrder { NodeID = 2 });
        game.Until(() => game.Lua<int>("return #sent") == ids.Length, what: "the orders are sent");

        Assert.Equal(ids.Select(id => id.ToString()), Enumerable.Range(1, ids.Length).Select(i => game.Lua<string>($"return sent[{i}]")));
        Assert.True(game.Lua<bool>("return require('Halvrin/Net/Network').IdText(123456789012345) == '123456789012345'"));
    });
}
