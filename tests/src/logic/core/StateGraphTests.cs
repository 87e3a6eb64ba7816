/*
 * Runs small XML state graphs and checks which nodes are entered, updated and left, and what is
 * logged. Graph builds a text from links, Step serves a text through the static
 * LogicHelper.getXmlContent and updates a Machine, and Machine keeps the logged lines.
 */
namespace Halvrin.Tavrune.Logic.Tests.Core;

public class StateGraphTests
{
    readonly LogicLog _log = new();

    /// <summary>
    /// Plus marks entering, a bare letter updating and minus leaving. One Update runs through
    /// several nodes and stops where no link leads on, or on coming back to the first node, which
    /// is entered but not updated again. Of A&gt;C and A&gt;B the first wins.
    /// </summary>
    [Theory]
    [InlineData("A>B B>C", "+A A -A +B B -B +C C")]
    [InlineData("A>A", "+A A -A +A")]
    [InlineData("A>C A>B C>A", "+A A -A +C C -C +A")]
    public void A_step_follows_the_first_open_link_until_it_rests_or_returns(string links, string expected) =>
        Assert.Equal(expected, string.Join(' ', Step(Graph(links))));

    [Fact]
    public void A_cycle_that_never_returns_to_the_first_node_is_cut_short()
    {
        // B and C alternate without touching A, so the return rule cannot end the step.
        Step(Graph("A>B B>C C>B"));
        Assert.Contains("1000 transitions", Assert.Single(_log.Errors));
    }

    [Fact]
    public void The_last_entry_node_is_the_root_and_an_action_can_depend_on_a_variable()
    {
        var lines = Step("""
            <visual_script>
              <node id="1" name="entry"/>
              <node id="2" name="entry">
                <enter_action action="log" action_paramters="compareWithScriptVariable|1_unset_0.5|less"/>
                <enter_action action="log" action_paramters="compareWithScriptVariable|2_unset_0.5|greater"/>
                <enter_action action="log"/>
              </node>
              <link from="2" to="1" condition="unknown"/>
            </visual_script>
            """);

        // Each comparison logs its name before its outcome counts: the first passes and adds less,
        // the second fails and leaves out greater. The action without parameters adds a note and
        // no line.
        Assert.Equal(["AcIsRandomNumberCompareWith", "less", "AcIsRandomNumberCompareWith"], lines);
        Assert.Equal(
            [
                "VisualScriptManager:there is not any action-condition [] to execute.",
                "VisualScriptManager:there is not any condition[unknown] to execute.",
            ],
            _log.Notes);
    }

    [Theory]
    [InlineData(null, 0), InlineData("<visual_script/>", 0), InlineData("<other/>", 1), InlineData("<broken", 1)]
    [InlineData("""<visual_script><link from="1" to="2"/></visual_script>""", 1)]
    public void Departure_a_missing_empty_or_broken_graph_does_nothing(string? xml, int errors)
    {
        Assert.Empty(Step(xml));
        Assert.Equal(errors, _log.Errors.Count);
    }

    static string Graph(string links) => "<visual_script>"
        + string.Concat("ABC".Select(node => $"""
            <node id="{node}">
              <enter_action action="log" action_paramters="null||+{node}"/>
              <update_action action="log" action_paramters="null||{node}"/>
              <exit_action action="log" action_paramters="null||-{node}"/>
            </node>
            """))
        + string.Concat(links.Split(' ').Select(link => $"""<link from="{link[0]}" to="{link[2]}"/>"""))
        + "</visual_script>";

    static List<string> Step(string? xml)
    {
        LogicHelper.getXmlContent = _ => xml;
        // A new name for each run keeps one test's graph apart from another's.
        var machine = new Machine(Guid.NewGuid().ToString());
        machine.Update();
        machine.Destroy();
        // After Destroy this must add no line.
        machine.Update();
        return machine.Lines;
    }

    sealed class Machine(string name) : BaseLogicStateMachine(name, null!, 0)
    {
        public List<string> Lines { get; } = [];

        protected override void Log(string text) => Lines.Add(text);
    }
}
