namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>The window and the desktop around it. Sizes are in pixels.</summary>
public interface IWindow
{
    int Width { get; }
    int Height { get; }
    float DotsPerInch { get; }
    Rect SafeArea { get; }
    string Clipboard { get; set; }

    /// <summary>Passes what happened since the last frame to <see cref="InputFeed"/> and <see cref="Application"/>.</summary>
    void PumpEvents();

    void OpenAddress(string address);
}
