/*
 * Checks where framework log lines go, depending on the writer set as the debugger's sink. One
 * test records them in a list, the other uses the default writer and reads the engine log of the
 * host. The sink is static, so each test puts it back to null in a finally block, or later tests
 * would write to it.
 */
namespace Halvrin.Tavrune.Framework.Tests;

public sealed class DebuggerTests : FrameworkTest
{
    sealed class Recorder : IFrameworkLogWriter
    {
        public List<string> Lines { get; } = [];

        public void Write(FrameworkLogLevel level, string message) => Lines.Add($"{level} {message}");
    }

    [Fact]
    public void Every_framework_line_reaches_the_debuggers_sink_and_only_the_sink()
    {
        var recorder = new Recorder();
        DebuggerComponent.LogSink = recorder;
        try
        {
            FrameworkLog.Debug("d");
            FrameworkLog.Info("i");
            FrameworkLog.Warning("w");
            // A null message arrives as an empty one, which leaves "Error " with its trailing
            // space.
            FrameworkLog.Error(null);
            // The recorder does not throw, so the exception comes from the log call itself, after
            // the line has been written.
            Assert.Equal("f", Assert.Throws<FrameworkException>(() => FrameworkLog.Fatal("f")).Message);

            Assert.Equal(["Debug d", "Info i", "Warning w", "Error ", "Fatal f"], recorder.Lines);
            Assert.Empty(Host.Log);
        }
        finally
        {
            DebuggerComponent.LogSink = null;
        }
    }

    [Fact]
    public void The_default_writer_puts_all_but_debug_lines_on_the_engine_log_and_raises_a_fatal_one()
    {
        DebuggerComponent.LogSink = DefaultLogWriter.Instance;
        try
        {
            FrameworkLog.Debug("d");
            FrameworkLog.Info("i");
            FrameworkLog.Warning("w");
            FrameworkLog.Error("e");
            // Calls the writer directly, to show that it raises by itself. The fatal line is
            // absent from the log expected below.
            Assert.Throws<FrameworkException>(() => DefaultLogWriter.Instance.Write(FrameworkLogLevel.Fatal, "f"));

            Assert.Equal([(LogKind.Info, "i"), (LogKind.Warning, "w"), (LogKind.Error, "e")],
                Host.Log.Select(line => (line.Kind, line.Message)));
            Host.ClearLog();
        }
        finally
        {
            DebuggerComponent.LogSink = null;
        }
    }
}
