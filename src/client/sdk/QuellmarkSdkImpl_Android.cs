namespace Halvrin.Tavrune.Client.Sdk;

/// <summary>The Quellmark channel, whose SDK is switched off: nobody is logged in, and every request fails at once.</summary>
public sealed class QuellmarkSdkImpl_Android
{
    static readonly string Disabled = ChannelJson.Error("ENABLE_QUELLMARK_V2 not defined");

    public static QuellmarkSdkImpl_Android Instance { get; } = new();

    public bool IsInitialized => false;
    public string UserId => "";
    public bool IsGuest => false;
    public string GameAccountId => "";
    public bool IsGameAccountLinked => false;
    public string OldGuestUserId => "";
    public string NewUserId => "";
    public bool IsWebViewButtonShown => false;

    public void Init(Action? onSuccess, Action<string>? onFailed) => onFailed?.Invoke(Disabled);

    public void OpenLogin(Action<string>? onSuccessJson, Action<string>? onFailedJson) => onFailedJson?.Invoke(Disabled);

    public void RefreshUserInfo(Action<string>? onSuccessJson, Action<string>? onFailedJson) => onFailedJson?.Invoke(Disabled);

    public void PostAccountBindGame(Action<string>? onSuccessJson, Action<string>? onFailedJson) => onFailedJson?.Invoke(Disabled);

    public void OpenBindGameWebView(string? gameAccountId, Action<string>? onSuccessJson, Action<string>? onFailedJson) =>
        onFailedJson?.Invoke(Disabled);

    public void LogOut(Action? onSuccess, Action<string>? onFailed) => onFailed?.Invoke(Disabled);

    public string? GetUserAccessToken() => null;

    public string? GetDeviceId() => null;

    public void SetGuestUpgradeCallback(Action<string>? onGuestUpgraded) { }

    public void SetGameAccountId(string? gameAccountId) { }

    public void ShowWebViewButton() { }

    public string GetPendingMigrationJson() =>
        ChannelJson.Write(("oldGuestUserId", OldGuestUserId), ("newUserId", NewUserId), ("gameAccountId", GameAccountId));

    public bool HasPendingMigration() => false;
}
