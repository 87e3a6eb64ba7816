using Halvrin.Tavrune.Client;
using Halvrin.Tavrune.Desktop;
using Halvrin.Tavrune.Engine.Devices;

var storage = new Storage(Path.Combine(AppContext.BaseDirectory, "package"), DesktopHost.UserFolder("tavrune"));
using var host = DesktopHost.Open("Tavrune", storage);
if (host is null || !GameClient.Start())
    return 1;

host.Run();
return 0;
