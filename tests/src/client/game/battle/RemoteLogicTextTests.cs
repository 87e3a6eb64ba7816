/*
 * Covers how battle orders travel as compressed JSON with type tags: RemoteLogicText maps the
 * server's module name to the client's types and turns away tags outside the permitted set.
 */
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Foundation.Text;
using Halvrin.Tavrune.Logic.Maze;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Tests.Game.Battle;

public sealed class RemoteLogicTextTests
{
    [Fact]
    public void The_servers_module_name_is_read_in_tags_only()
    {
        // The content repeats the module name, so replacing it across the whole text, and not just
        // in $type, would change the message and fail the test.
        var text = JsonCompress.CompressJson("""
            [{"$type":"Halvrin.Tavrune.Logic.Maze.ChatOrder, RemoteLogic",
              "Content":"RemoteLogic, Halvrin.Tavrune.Logic","pid":"7"}]
            """);

        var order = Assert.IsType<ChatOrder>(Assert.Single(RemoteLogicText.Unpack<BaseMazeOrder>(text)!));
        Assert.Equal(("RemoteLogic, Halvrin.Tavrune.Logic", "7"), (order.Content, order.pid));
    }

    [Fact]
    public void What_the_client_packs_it_reads_back_with_its_own_tags()
    {
        var text = RemoteLogicText.Pack<BaseMazeOrder>([new ChatOrder { Content = "hi" }, new AFKOrder()]);

        var json = JsonCompress.DeCompressJson(text)!;
        // The packed tag carries the name of the client's own assembly, not RemoteLogic.
        Assert.Contains($"\"Halvrin.Tavrune.Logic.Maze.ChatOrder, {typeof(BaseMazeOrder).Assembly.GetName().Name}\"", json);
        var unpacked = RemoteLogicText.Unpack<BaseMazeOrder>(text)!;
        Assert.Equal([typeof(ChatOrder), typeof(AFKOrder)], unpacked.Select(order => order.GetType()));
        Assert.Null(RemoteLogicText.Unpack<BaseMazeOrder>(""));
    }

    /// <summary>
    /// The third row pairs an order's name with a foreign assembly, and the last two use the
    /// server's module with other types, so neither half of a tag is enough alone.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("System.Collections.Generic.List`1[[System.Object, System.Private.CoreLib]], System.Private.CoreLib")]
    [InlineData("Halvrin.Tavrune.Logic.Maze.ChatOrder, System.Private.CoreLib")]
    [InlineData("Halvrin.Tavrune.Logic.Maze.MazePlayerVO, RemoteLogic")]
    [InlineData("Halvrin.Tavrune.Logic.Battle.SkipFightOrder, RemoteLogic")]
    public void A_tag_outside_the_orders_commands_and_records_is_refused(string tag)
    {
        var text = JsonCompress.CompressJson($$"""[{"$type":"{{tag}}","FullName":"/tmp"}]""");

        Assert.ThrowsAny<JsonException>(() => RemoteLogicText.Unpack<BaseMazeOrder>(text));
    }
}
