/*
 * Starts the channel's native SDK once for however many callers ask. Init queues each caller's two
 * callbacks and lets only the first start InitRoutine; later ones join the queue. The routine
 * reads the attribution id from the packaged channel file, calls the native init on the UI thread,
 * and polls frame by frame for the outcome. EndInit then sets the flags, empties both queues and
 * answers everyone in them. The flags, queues and attribution id have no lock, so Init must be
 * called on the main thread.
 */
using System.Collections;
using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Nimra;

public sealed partial class NimraSdkImpl_Android
{
    const string ChannelFile = "nimra_channel.txt";
    const string NoAttribution = "0";
    const int InitTimeoutFrames = 300;

    // Everyone who waits for the start that is under way, in the order they came.
    readonly List<Action?> _initSuccessCallback = [];
    readonly List<Action<string>?> _initFailedCallback = [];

    /// <summary>A start is under way, or has succeeded.</summary>
    bool _initStarted;

    bool _initialized;
    string _attributionId = NoAttribution;

    public bool IsInitialized => _initialized;

    public string AttributionId => _attributionId;

    /// <summary>Starts the native SDK, or joins a start that is under way. After a failure it can be tried again.</summary>
    public void Init(Action? onSuccess, Action<string>? onFailed)
    {
        if (_initialized)
        {
            // The start is over, so the caller is answered before Init returns, with nothing
            // queued.
            onSuccess?.Invoke();
            return;
        }

        _initSuccessCallback.Add(onSuccess);
        _initFailedCallback.Add(onFailed);
        if (_initStarted)
            return;
        _initStarted = true;
        SceneObjectUtility.FindOrNew(nameof(NimraSdkHost), keepAcrossScenes: true).GetOrAdd<NimraSdkHost>().StartRoutine(InitRoutine());
    }

    /// <summary>
    /// An empty result or "MASTER" in any letter case, such as "master", becomes "0"; other text
    /// passes as dealString returned it.
    /// </summary>
    static string Normalise(string text) => SNet.dealString(text) is { Length: > 0 } id && !id.Equals("MASTER", StringComparison.OrdinalIgnoreCase)
        ? id
        : NoAttribution;

    IEnumerator InitRoutine()
    {
        // The id must be settled first, because the native init takes it as an argument.
        yield return ReadAttributionId();

        // Set on the UI thread: null for a success, or else the failure's message.
        var outcome = new TaskCompletionSource<string?>();
        var gameId = GameId;
        NativeBridge.RunOnUiThread(
            () =>
            {
                Sdk.Call("init", gameId, AttributionId, NativeBridge.Class(EnvironmentClass).Get("PRODUCTION"), CurrentActivity);
                outcome.SetResult(null);
            },
            failure => outcome.TrySetResult(failure.Message));
        // The limit counts frames, not time: 300 frames are about 5 seconds at 60 frames a second,
        // and 10 at 30.
        for (var frame = 0; frame < InitTimeoutFrames && !outcome.Task.IsCompleted; frame++)
            yield return null;

        EndInit(outcome.Task.IsCompleted ? outcome.Task.Result : "Nimra Init timed out");
    }

    IEnumerator ReadAttributionId()
    {
        using var request = new WebCall(PathUtil.GetRemotePath(Application.PackagedPath, ChannelFile));
        yield return request.Send();
        if (!request.IsOk)
            EngineLog.Warning($"[Nimra] Read nimra_channel.txt failed: {request.Error} → default 0");
        _attributionId = request.IsOk ? Normalise(request.Text) : NoAttribution;
        EngineLog.Info("[Nimra] attributionId=" + _attributionId);
    }

    void EndInit(string? error)
    {
        (_initialized, _initStarted) = (error is null, error is null);
        if (_initialized)
            EngineLog.Info("[Nimra] Init success");
        else
            EngineLog.Error("[Nimra] Init failed: " + error);

        // The queues are copied and emptied before anyone is called, so a callback that calls Init
        // again after a failure joins a fresh queue and starts a new attempt.
        var (succeeded, failed) = (_initSuccessCallback.ToList(), _initFailedCallback.ToList());
        _initSuccessCallback.Clear();
        _initFailedCallback.Clear();
        if (_initialized)
            succeeded.ForEach(onSuccess => EngineLog.Guard(onSuccess));
        else
            failed.ForEach(onFailed => EngineLog.Guard(() => onFailed?.Invoke(ChannelJson.Error(error))));
    }

    /// <summary>What the start's routine runs on.</summary>
    sealed class NimraSdkHost : Component;
}
