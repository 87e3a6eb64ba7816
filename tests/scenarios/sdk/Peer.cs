using System.Collections.Concurrent;
using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Scenarios.Tests.Sdk;

/// <summary>A scripted native object: its members are values or methods, and it records every call.</summary>
sealed class Peer : NativeObject
{
    readonly Dictionary<string, object?> members = [];

    public ConcurrentQueue<string> Calls { get; } = [];

    public object? this[string name] { set => members[name] = value; }

    /// <summary>Gives the bridge a player whose UI thread is not the main thread.</summary>
    public static void InstallPlayer() => NativeBridge.Register(NativeBridge.PlayerClass, new Peer
    {
        ["currentActivity"] = new Peer().On("runOnUiThread", arguments => new Thread(((Action)arguments[0]!).Invoke).Start()),
    });

    public static Peer Install(string className, Peer peer)
    {
        NativeBridge.Register(className, peer);
        return peer;
    }

    /// <summary>Calls a listener from a thread of the peer's own.</summary>
    public static void Answer(object? listener, string method, params object?[] arguments) =>
        new Thread(() => ((NativeObject)listener!).Call(method, arguments)).Start();

    public Peer On(string method, Action<object?[]> body)
    {
        members[method] = body;
        return this;
    }

    public Peer Failing(string method, string message) => On(method, _ => throw new InvalidOperationException(message));

    public override object? Call(string method, params object?[] arguments)
    {
        Calls.Enqueue($"{method}({string.Join(',', arguments.Select(argument => argument is NativeObject ? "*" : argument))})");
        (Get(method) as Action<object?[]>)?.Invoke(arguments);
        return Get(method);
    }

    public override object? Get(string field) => members.GetValueOrDefault(field);
}
