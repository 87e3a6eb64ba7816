using System.Collections;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>The document that overrides the build's addresses. An empty member changes nothing.</summary>
public sealed record RealBuildConfig(
    string? LoginUrl, string? CheckVersionUrl, string? MediaUrl, string? GameUpdateUrl, string? UpdateAppUrl);

/// <summary>Overrides the build's addresses from a remote document, and from the last good one while that is out of reach.</summary>
public static class RealBuildLoader
{
    const int RetryPerUrl = 3;
    const int RequestTimeoutSeconds = 5;
    const float RetryIntervalSeconds = 0.2f;
    const string CacheKey = "RealBuildJson";

    static readonly GameLog Log = new(nameof(RealBuildLoader), true);

    public static void PrepareAndFetch(Action onComplete)
    {
        var info = GameEntry.ProjectSetting.BuildInfo;
        ApplyCache(info);
        GameEntry.Network.StartRoutine(FetchRoutine(info, onComplete));
    }

    public static void ApplyCache(BuildInfo? dest)
    {
        if (TryApplyJson(dest, SettingsStoreUtil.GetString("", CacheKey, "")))
            Log.Info("Applied realbuild cache");
    }

    public static bool TryApplyJson(BuildInfo? dest, string? json)
    {
        if (dest is null || string.IsNullOrEmpty(json))
            return false;
        try
        {
            if (ParseAnswer<RealBuildConfig>(json) is not { } config || !HasAnyUrl(config))
                return false;
            Apply(dest, config);
            return true;
        }
        catch (JsonException failure)
        {
            Log.Warning($"Parse realbuild json failed: {failure}");
            return false;
        }
    }

    public static bool HasAnyUrl(RealBuildConfig config) =>
        new[] { config.LoginUrl, config.CheckVersionUrl, config.MediaUrl, config.GameUpdateUrl, config.UpdateAppUrl }
            .Any(url => !string.IsNullOrEmpty(url));

    public static void Apply(BuildInfo dest, RealBuildConfig config)
    {
        static string Choose(string? given, string present) => string.IsNullOrEmpty(given) ? present : given;

        dest.LoginUrl = Choose(config.LoginUrl, dest.LoginUrl);
        dest.CheckVersionUrl = Choose(config.CheckVersionUrl, dest.CheckVersionUrl);
        dest.MediaUrl = Choose(config.MediaUrl, dest.MediaUrl);
        dest.GameUpdateUrl = Choose(config.GameUpdateUrl, dest.GameUpdateUrl);
        dest.UpdateAppUrl = Choose(config.UpdateAppUrl, dest.UpdateAppUrl);
    }

    public static void PersistFromBuildInfo(BuildInfo? info)
    {
        if (info is null)
            return;
        var config = new RealBuildConfig(info.LoginUrl, info.CheckVersionUrl, info.MediaUrl, info.GameUpdateUrl, info.UpdateAppUrl);
        SettingsStoreUtil.SetString("", CacheKey, FrameworkJson.ToJson(config));
        SettingsStoreUtil.Save();
    }

    public static string AppendCacheBust(string url) => $"{url}{(url.Contains('?') ? '&' : '?')}t={DateTime.UtcNow.Ticks}";

    public static IEnumerator FetchRoutine(BuildInfo? info, Action onComplete)
    {
        var isApplied = false;
        foreach (var url in info?.RealBuildUrl?.Where(url => !string.IsNullOrEmpty(url)) ?? [])
        {
            yield return FetchFrom(url, () => isApplied = true);
            if (isApplied)
                break;
        }
        onComplete();
    }

    /// <param name="done">Receives whether the answer was applied, and whether asking again is pointless.</param>
    public static IEnumerator DownloadOnce(string url, Action<bool, bool> done)
    {
        using var request = new WebCall(AppendCacheBust(url)) { TimeoutSeconds = RequestTimeoutSeconds };
        yield return request.Send();

        var info = GameEntry.ProjectSetting.BuildInfo;
        var isApplied = request.IsOk && TryApplyJson(info, request.Text);
        if (isApplied)
        {
            PersistFromBuildInfo(info);
            Log.Info($"Applied realbuild from {url}");
        }
        done(isApplied, request.ResponseCode is >= 400 and < 500 and not (408 or 429));
    }

    /// <summary>Parses a small JSON answer, which may come with a byte-order mark.</summary>
    internal static T? ParseAnswer<T>(string text) => FrameworkJson.ToObject<T>(text.Trim().Trim('\uFEFF'));

    static IEnumerator FetchFrom(string url, Action onApplied)
    {
        for (var attempt = 1; attempt <= RetryPerUrl; attempt++)
        {
            var (success, clientError) = (false, false);
            yield return DownloadOnce(url, (applied, refused) => (success, clientError) = (applied, refused));
            if (success)
            {
                onApplied();
                yield break;
            }

            Log.Warning($"Fetch realbuild failed, url={url}, attempt={attempt}/{RetryPerUrl}");
            if (clientError)
                yield break;
            if (attempt < RetryPerUrl)
                yield return Wait.Seconds(RetryIntervalSeconds);
        }
    }
}
