using Halvrin.Tavrune.Client;
using Halvrin.Tavrune.Desktop;
using Halvrin.Tavrune.Engine.Devices;
using Halvrin.Tavrune.Engine.Text;

// The first text waits for the system's font configuration to be read, which can as well happen while the window opens.
_ = Task.Run(() => Font.Default.HasGlyph(' '));

var storage = new Storage(Path.Combine(AppContext.BaseDirectory, "package"), DesktopHost.UserFolder("tavrune"));
using var host = DesktopHost.Open("Tavrune", storage);
if (host is null)
    return 1;

// The start-up screen needs the whole client; until its first frame, its picture keeps the window from staying black.
if (GameClient.StartPicture(storage) is { } picture)
    host.ShowPicture(picture);
if (!GameClient.Start())
    return 1;

host.Run();
return 0;
