/*
 * Passes push requests to the native client and logs what the client sends back. OnStart turns on
 * debugging and starts the client with this object's name, and InitByKey starts it with a key as
 * well. Every request goes through CallClient, which looks the native class up by name. The On...
 * methods that take a text are the return path: the client finds them by name, so renaming one
 * cuts its messages off.
 */
using Halvrin.Tavrune.Engine.Native;
using Halvrin.Tavrune.Foundation.Singletons;

namespace Halvrin.Tavrune.Client.Sdk.Push;

/// <summary>Starts the push service's client, and schedules local notifications. Without the client it only warns.</summary>
public sealed class PushBehaviour : Component
{
    public const string ClientClass = "push.Client";

    const int DefaultBuilder = 0;

    public static PushBehaviour instance => SingleInstanceBehaviour<PushBehaviour>.GetInstance(nameof(PushBehaviour));

    /// <summary>
    /// Name goes along so that the client knows which scene object to send its messages to.
    /// </summary>
    public void InitByKey(string appKey) => CallClient("init", Name, appKey);

    /// <param name="delaytime">In seconds.</param>
    /// <param name="subTitle">The service has no place for it.</param>
    public void AddLocalNotification(int id, string title, string content, int delaytime, string? subTitle) =>
        CallClient("addLocalNotification", DefaultBuilder, content, title, id, delaytime, null);

    /// <summary>
    /// The native order differs from this one: content comes before title, and the id follows both.
    /// Title and content are both strings, so the compiler would not notice a swap. The extras are
    /// passed on, the subtitle is not.
    /// </summary>
    public void AddLocalNotificationByDate(
        int nId, string title, string content, int year, int month, int day, int hour, int minute, int second,
        string? extrasStr, string? subTitle) =>
        CallClient("addLocalNotificationByDate", DefaultBuilder, content, title, nId, year, month, day, hour, minute, second, extrasStr);

    public void RemoveLocalNotification(int nId) => CallClient("removeLocalNotification", nId);

    public void RemoveAllLocalNotification() => CallClient("clearLocalNotifications");

    // The client calls these by message.
    public void OnReceiveMessage(string text) => EngineLog.Info("recv----message-----" + text);

    public void OnReceiveNotification(string text) => EngineLog.Info("recv---notification---" + text);

    public void OnOpenNotification(string text) => EngineLog.Info("recv---openNotification---" + text);

    public void OnTagOperationResult(string text) => EngineLog.Info("Tag operation result: " + text);

    public void OnAliasOperationResult(string text) => EngineLog.Info("Alias operation result: " + text);

    public void OnGetRegistrationId(string text) => EngineLog.Info("Registration id: " + text);

    public void OnMobileNumberOperatorResult(string text) => EngineLog.Info("Mobile number result: " + text);

    protected override void OnStart()
    {
        CallClient("setDebug", true);
        CallClient("init", Name);
    }

    /// <summary>
    /// The class is looked up on each call and nothing is cached, so a missing client costs one
    /// warning per call and no exception. The method name and the arguments' order and types must
    /// match the native side, since nothing checks them here.
    /// </summary>
    static void CallClient(string method, params object?[] arguments)
    {
        if (NativeBridge.FindClass(ClientClass) is { } client)
            client.Call(method, arguments);
        else
            EngineLog.Warning($"The native class {ClientClass} is missing, so {method} does nothing.");
    }
}
