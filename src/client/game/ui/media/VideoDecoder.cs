/*
 * Turns a video file into raw RGBA pictures by running ffprobe and ffmpeg as child processes.
 * Probe reads the video's properties and returns a decoder that has not started; Start launches
 * ffmpeg and a background thread, where Read cuts the output into pictures and queues them for
 * TakeFrame, which never waits. An instance serves one run, since its queue cannot reopen once
 * completed; Fresh gives another for the same video without probing again. Dispose ends both the
 * process and the thread's waiting.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>
/// Decodes a video file into pictures with the system's ffmpeg, on a thread of its own. The programs are started
/// with argument lists, never through a shell, so that no file name can become a command.
/// </summary>
sealed class VideoDecoder : IDisposable
{
    const int MaxWidth = 960, QueuedFrames = 4;

    /// <summary>
    /// When four pictures wait, Read blocks in Add, so ffmpeg stalls on its full pipe and decoding
    /// keeps pace with the taker. At 960x540 a picture takes 2,073,600 bytes.
    /// </summary>
    readonly BlockingCollection<byte[]> frames = new(QueuedFrames);
    readonly CancellationTokenSource stop = new();
    Process? process;

    VideoDecoder(int width, int height, double framesPerSecond, double seconds) =>
        (Width, Height, FramesPerSecond, DurationSeconds) = (width, height, framesPerSecond, seconds);

    public int Width { get; }
    public int Height { get; }
    public double FramesPerSecond { get; }
    public double DurationSeconds { get; }

    /// <summary>Set once every picture has been handed out, or the decoder failed.</summary>
    public bool IsDrained => frames.IsCompleted;

    /// <summary>
    /// May turn true while queued pictures can still be taken.
    /// </summary>
    public bool Failed { get; private set; }

    /// <summary>Reads the video's size, rate and length; none when the file is no video or ffmpeg is missing.</summary>
    public static VideoDecoder? Probe(string path)
    {
        var output = Run("ffprobe", ["-v", "error", "-select_streams", "v:0",
            "-show_entries", "stream=width,height,avg_frame_rate:format=duration", "-of", "default=noprint_wrappers=1", path]);
        if (output is null)
            return null;
        // Lines look like "width=1920"; the first value of a repeated key wins, as ToDictionary
        // throws on duplicates.
        var fields = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0]).ToDictionary(group => group.Key, group => group.First()[1]);
        if (!Int(fields, "width", out var width) || !Int(fields, "height", out var height) || width <= 0 || height <= 0)
            return null;
        // The rate is a fraction: "30000/1001" gives about 29.97, while "0/0" falls back to 30.
        var rate = fields.GetValueOrDefault("avg_frame_rate", "30/1").Split('/');
        var fps = rate.Length == 2 && double.TryParse(rate[0], Invariant, out var n) && double.TryParse(rate[1], Invariant, out var d) && d > 0 && n > 0
            ? n / d : 30;
        // A missing or unreadable length, such as "N/A", leaves 0.
        double.TryParse(fields.GetValueOrDefault("duration", "0"), Invariant, out var seconds);
        // 1920x1080 becomes 960x540: the height keeps the aspect, rounded to an even number of at
        // least 2.
        if (width > MaxWidth)
            (width, height) = (MaxWidth, Math.Max(2, (int)Math.Round(height * (double)MaxWidth / width / 2) * 2));
        return new(width, height, fps, seconds);
    }

    static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>A decoder of the same video that has not started yet.</summary>
    public VideoDecoder Fresh() => new(Width, Height, FramesPerSecond, DurationSeconds);

    /// <summary>Starts decoding from the given second.</summary>
    public void Start(string path, double fromSeconds)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // The pixel format and size given here must match the byte count that Read expects for a
        // picture. The invariant culture keeps a decimal point in the seconds.
        foreach (var argument in (string[])["-v", "error", "-nostdin", "-ss", fromSeconds.ToString(Invariant), "-i", path,
                     "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "pipe:1"])
            start.ArgumentList.Add(argument);
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception)
        {
            process = null;
        }
        if (process is null)
        {
            // Completing the empty queue makes IsDrained true, so a caller waiting for the end is
            // not left hanging.
            Failed = true;
            frames.CompleteAdding();
            return;
        }
        // With "-v error" ffmpeg writes little but errors here, so one non-blank line counts as
        // failure. Reading the stream also keeps its pipe from filling up and blocking ffmpeg.
        process.ErrorDataReceived += (_, line) => { if (!string.IsNullOrWhiteSpace(line.Data)) Failed = true; };
        process.BeginErrorReadLine();
        new Thread(() => Read(process)) { IsBackground = true, Name = "Video decoder" }.Start();
    }

    /// <summary>The next picture, top row first, if one is ready.</summary>
    public byte[]? TakeFrame() => frames.TryTake(out var frame) ? frame : null;

    public void Dispose()
    {
        // Cancelling frees a Read that waits on a full queue; killing the process ends one that
        // waits on the pipe.
        stop.Cancel();
        try
        {
            if (process is { HasExited: false })
                process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }
        process?.Dispose();
    }

    void Read(Process decoder)
    {
        var size = Width * Height * 4;
        var stream = decoder.StandardOutput.BaseStream;
        var count = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var frame = new byte[size];
                // A pipe may deliver a picture in pieces, so this gathers all of it; a shorter
                // remainder means the end and is dropped.
                if (stream.ReadAtLeast(frame, size, throwOnEndOfStream: false) < size)
                    break;
                frames.Add(frame, stop.Token);
                count++;
            }
            // The exit code can be read only after the exit. A run without a single picture fails
            // even with code 0.
            decoder.WaitForExit();
            if (decoder.ExitCode != 0 || count == 0)
                Failed = true;
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or InvalidOperationException)
        {
            // Closed while reading.
        }
        // Reached after the caught exceptions too, so IsDrained can turn true once the queue is
        // empty.
        frames.CompleteAdding();
    }

    static bool Int(Dictionary<string, string> fields, string key, out int value) =>
        int.TryParse(fields.GetValueOrDefault(key), out value);

    /// <summary>
    /// Blocks the caller until the program ends; a missing program or a non-zero exit code gives
    /// null.
    /// </summary>
    static string? Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var probe = Process.Start(start);
            if (probe is null)
                return null;
            var output = probe.StandardOutput.ReadToEnd();
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
