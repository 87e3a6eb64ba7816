/*
 * Starts an Xvfb server in the constructor, points other programs at it through their environment,
 * and ends it on disposal. Input goes through xdotool, while the close request is an X event sent
 * straight through libX11, on a connection of its own.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Support.Game;

/// <summary>A display for one window alone, so that no other takes its focus or its clicks.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly string name;

    public VirtualDisplay(int width = 1920, int height = 1200)
    {
        var program = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24"]);
        program.RedirectStandardOutput = program.RedirectStandardError = true;
        server = Process.Start(program)!;
        // With -displayfd 1 the server picks a free number and prints it once it is ready, so this
        // read also waits for the start. End of output means that it exited, and its error text
        // becomes the exception.
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    /// <summary>Makes a program open its window here.</summary>
    public ProcessStartInfo Show(ProcessStartInfo program)
    {
        program.Environment["DISPLAY"] = name;
        // A toolkit that prefers Wayland would otherwise open its window on the desktop's own
        // session.
        program.Environment.Remove("WAYLAND_DISPLAY");
        return program;
    }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Drive(string command)
    {
        using var tool = Process.Start(Show(new("xdotool", command) { RedirectStandardOutput = true }))!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Does what a window manager does when the close button is clicked.</summary>
    public void CloseWindow(string title)
    {
        const int ClientMessage = 33, LongFormat = 32, EventLongs = 24;

        // The title must match exactly one window: no id, or several lines of them, fails to
        // parse.
        var window = long.Parse(Drive($"search --name {title}"));
        var display = XOpenDisplay(name);
        // Laid out as a 64-bit XClientMessageEvent, where padding gives each field before the data
        // one long: type 0, window 4, message type 5, format 6, first datum 7.
        var message = new long[EventLongs];
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(display, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (LongFormat, XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, propagate: 0, mask: 0, message);
        // Closing also flushes the event, which XSendEvent only queues.
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Disposing a Process only frees its handle, so the server must be killed first.
        server.Kill();
        server.Dispose();
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
