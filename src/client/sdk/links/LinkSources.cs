using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Links;

/// <summary>A native side that sends its messages to a scene object.</summary>
public interface INativeInterface
{
    void Init() { }

    void SetMsgGobjName(string receiverName) { }
}

/// <summary>Where links come from.</summary>
public interface IDeepLink : INativeInterface
{
    void testCall(string text) { }
}

/// <summary>For platforms that deliver no links.</summary>
public sealed class AppUrlDefault : IDeepLink;

/// <summary>The application's own native interface. While it is missing, each use says so and does nothing.</summary>
public sealed class AppUrlAndroid : IDeepLink
{
    public const string InterfaceClass = "halvrin.NativeInterface";

    const string InstanceField = "currentInstance";

    NativeObject? Native => field ??= Find();

    public void Init() => Native?.Call("Init");

    public void SetMsgGobjName(string receiverName) => Native?.Call("SetMsgGobjName", receiverName);

    static NativeObject? Find()
    {
        var nativeClass = NativeBridge.FindClass(InterfaceClass);
        nativeClass?.Call("getInstance");
        var found = nativeClass?.Get<NativeObject>(InstanceField);
        if (found is null)
            EngineLog.Error($"not find java class:{InterfaceClass} {InstanceField}");
        return found;
    }
}
