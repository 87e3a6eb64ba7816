/*
 * Holds what a native login returned and turns it into JSON. The constructor reads every field at
 * once, so later use never goes back to the native object. NimraSdkImpl_Android takes the five
 * public values into its own fields and sends the rest on only through ToJson.
 */
using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Nimra;

/// <summary>A copy of a native login's fields. It is a plain class, so that no text form of it gives the secrets away.</summary>
sealed class NimraSession
{
    readonly string? nickname, expireAt, createdAt, gameId;

    public NimraSession(NativeObject session)
    {
        (UserId, AccessToken) = (session.Get<string>("userId") ?? "", session.Get<string>("accessToken") ?? "");
        (nickname, gameId) = (session.Get<string>("nickname"), session.Get<string>("gameId"));
        (expireAt, createdAt) = (session.Get<string>("expireAt"), session.Get<string>("createdAt"));
        IsQuickSignUp = session.Get<bool>("isQuickSignUp");
        // Credentials are read only for a quick sign-up. Otherwise, or when the native object has
        // none, both properties keep their initial value and are not null.
        if (IsQuickSignUp && session.Get<NativeObject>("quickSignUpCredentials") is { } credentials)
            (QuickUsername, QuickPassword) = (credentials.Get<string>("username") ?? "", credentials.Get<string>("password") ?? "");
    }

    public string UserId { get; }
    public string AccessToken { get; }
    public bool IsQuickSignUp { get; }
    public string QuickUsername { get; } = "";
    public string QuickPassword { get; } = "";

    /// <summary>
    /// Without secrets, the token and the quick password are blanked but their keys remain, so both
    /// forms have the same shape. The quick username appears in both.
    /// </summary>
    public string ToJson(string attributionId, bool withSecrets) => ChannelJson.Write(
        ("userId", UserId),
        ("accessToken", withSecrets ? AccessToken : ""),
        ("nickname", nickname),
        ("isQuickSignUp", IsQuickSignUp),
        ("quickUsername", QuickUsername),
        ("quickPassword", withSecrets ? QuickPassword : ""),
        ("expireAt", expireAt),
        ("createdAt", createdAt),
        ("gameId", gameId),
        ("attributionId", attributionId));
}
