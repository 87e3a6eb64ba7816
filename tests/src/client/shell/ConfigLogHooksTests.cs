/*
 * Checks that a table cell which is no number reads as 0 and logs one error quoting it, braces
 * included, rather than letting them be taken for a format placeholder.
 */
using Halvrin.Tavrune.Client.Shell.Startup;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Client.Tests.Shell;

public sealed class ConfigLogHooksTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Departure_a_bad_cell_that_holds_braces_reads_as_empty_and_is_quoted_in_the_log()
    {
        new TestTables().Load<CfgSceneListTable>("Id,SceneFile,Type", "0,,0", "4,Battle,{x}");
        ConfigLogHooks.Install();

        Assert.Equal(0, CfgSceneListTable.Instance.GetDataByID(4)!.Type);
        var line = Assert.Single(host.Errors);
        Assert.Contains("ConfigLog:CfgSceneListData 4, Type: The input string '{x}'", line);
        host.ClearLog();
    }
}
