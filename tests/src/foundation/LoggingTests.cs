/*
 * Checks the two ways to log, `GameLog` with its class prefix and `LoggerHelper` with its file for
 * each day. Lines reach the host's log, and the day file is read back only after
 * `LoggerHelper.Release`.
 */
using Halvrin.Tavrune.Foundation.Logging;
using Halvrin.Tavrune.Framework.Core;

namespace Halvrin.Tavrune.Foundation.Tests;

public class LoggingTests : HostedTest
{
    /// <summary>
    /// The base class has already made `Host` here. The fixed start time decides both the time
    /// stamps and the name of the day file.
    /// </summary>
    public LoggingTests() => Host.Clock.StartedAt = new(2024, 1, 31, 13, 45, 10, 123);

    static string DayFile => File.ReadAllText(Application.PersistentPath + "/log/log_20240131.txt");

    [Fact]
    public void A_line_reads_time_class_and_message()
    {
        var log = new GameLog("Shop", true);
        log.Debug("lost");
        log.Warning("{0} left", 3);
        // After `Destroy` the log still writes, but its class name is empty, as the second
        // expected line shows.
        log.Destroy();
        // Without arguments the text isn't formatted, so braces in it do no harm.
        log.Info("{braces}");
        // A disabled log neither writes nor throws, even for `Fatal`.
        new GameLog("Off", false).Fatal("{1}", 0);

        Assert.Equal(["1/31/2024 1:45:10 PM-Shop:3 left", "1/31/2024 1:45:10 PM-:{braces}"],
            Host.Log.Select(line => line.Message));
        Assert.EndsWith(":the end", Assert.Throws<FrameworkException>(() => log.Fatal("the end")).Message);
    }

    [Fact]
    public void The_day_file_takes_its_own_lines_and_the_engines_but_no_echoes()
    {
        LoggerHelper.Warning("text", showStack: false);
        // A line from the engine itself goes to the file as SYS_ERROR. The warning above also
        // appears in the engine's log but must not come back as a second line in the file.
        EngineLog.Error("m");
        LoggerHelper.Release();

        Assert.Equal("2024-01-31 13:45:10,123 [WARNING]: text\n2024-01-31 13:45:10,123 [SYS_ERROR]: m\n\n", DayFile);
        Assert.Single(Warnings);
    }

    [Fact]
    public void Departure_a_line_after_the_release_fails_once_and_no_more()
    {
        LoggerHelper.Info("first");
        LoggerHelper.Release();
        EngineLog.Warning("not listened to");
        // Causes the one expected error; the engine's warning and the second `Release` add none.
        LoggerHelper.Info("late");
        LoggerHelper.Release();

        Assert.Single(Host.Errors);
        Assert.EndsWith($"LoggingTests.{nameof(Departure_a_line_after_the_release_fails_once_and_no_more)}(): first\n", DayFile);
    }

    [Fact]
    public void Departure_the_day_file_stops_at_its_bound_with_a_line_that_says_so()
    {
        // An error that a peer can cause at will, such as a malformed message, must not fill the disk with its lines.
        var usual = LogWriter.MaxFileBytes;
        // The bound is static, so the `finally` block must restore it for other tests.
        LogWriter.MaxFileBytes = 64 << 10;
        try
        {
            LoggerHelper.Info("start", showStack: false);
            // At least 200,000 characters, about three times the bound of 65,536 bytes.
            for (var i = 0; i < 2000; i++)
                EngineLog.Error(new string('e', 100));
            LoggerHelper.Release();
        }
        finally
        {
            LogWriter.MaxFileBytes = usual;
        }

        var file = new FileInfo(Application.PersistentPath + "/log/log_20240131.txt");
        // The upper limit leaves 1024 bytes for the line that crosses the bound and the closing
        // notice.
        Assert.InRange(file.Length, 60 << 10, (64 << 10) + 1024);
        Assert.EndsWith($"The log has reached {64 << 10} bytes; the lines after it are left out today.\n", DayFile);
    }
}
