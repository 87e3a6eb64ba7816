using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Engine.Native;

/// <summary>The way to the classes of a phone's platform. A host registers those it has; a desktop has none.</summary>
public static class NativeBridge
{
    /// <summary>The class of the program's own player, whose field "currentActivity" is its screen.</summary>
    public const string PlayerClass = "Player";

    static readonly ConcurrentDictionary<string, NativeObject> Classes = [];

    static NativeBridge() => Host.Stopping += Classes.Clear;

    public static NativeObject CurrentActivity => Class(PlayerClass).Get<NativeObject>("currentActivity")!;

    public static void Register(string name, NativeObject nativeClass) => Classes[name] = nativeClass;

    public static NativeObject? FindClass(string name) => Classes.GetValueOrDefault(name);

    /// <exception cref="TypeLoadException">The platform has no such class.</exception>
    public static NativeObject Class(string name) =>
        FindClass(name) ?? throw new TypeLoadException($"The native class {name} is missing.");

    /// <summary>Runs an action on the platform's UI thread.</summary>
    /// <param name="onFailure">Hears, on either thread, that the action threw or could not be posted.</param>
    public static void RunOnUiThread(Action action, Action<Exception> onFailure)
    {
        Try(() => CurrentActivity.Call("runOnUiThread", () => Try(action)));

        void Try(Action attempt)
        {
            try
            {
                attempt();
            }
            catch (Exception failure)
            {
                onFailure(failure);
            }
        }
    }

    /// <summary>For the platform, from any thread: calls a method of a named scene object's components in the next frame.</summary>
    public static void SendMessage(string objectName, string method, string? text) =>
        Frame.Post(() => World.Find(objectName)?.Send(method, text));
}
