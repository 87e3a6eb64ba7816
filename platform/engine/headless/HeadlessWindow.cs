namespace Halvrin.Tavrune.Engine.Headless;

/// <summary>A window that shows nothing and records what is asked of it. Its input comes from <see cref="InputFeed"/>.</summary>
public sealed class HeadlessWindow : IWindow
{
    public int Width { get; set; } = 1334;
    public int Height { get; set; } = 750;
    public float DotsPerInch { get; set; } = 96;
    public Rect? NarrowedSafeArea { get; set; }
    public Rect SafeArea => NarrowedSafeArea ?? new(0, 0, Width, Height);
    public string Clipboard { get; set; } = "";
    public List<string> OpenedAddresses { get; } = [];

    public void PumpEvents() { }

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}
