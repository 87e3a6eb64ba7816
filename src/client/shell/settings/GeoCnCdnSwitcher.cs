/*
 * Finds out whether the device is in the mainland region and, if so, rewrites the download
 * addresses in the build settings. PrepareAndApply starts the routine, which takes a fresh cached
 * answer, else asks the lookup service with retries, else falls back on an old cached answer or
 * false. The caller continues in onComplete, by which time the addresses are final.
 */
using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>The answer of the region lookup.</summary>
public sealed record GeoResponse(string? country, bool isCN);

/// <summary>Points the download addresses at the mainland region's host when the device is there.</summary>
public static class GeoCnCdnSwitcher
{
    const string PrefsIsCN = "GeoIsCN";
    const string PrefsTime = "GeoIsCNTime";
    const int RequestTimeoutSeconds = 5;
    const int RetryCount = 3;
    const float RetryIntervalSeconds = 0.3f;
    /// <summary>
    /// One day: 24 * 60 * 60 seconds.
    /// </summary>
    const long CacheValidSeconds = 86400;

    static readonly GameLog Log = new(nameof(GeoCnCdnSwitcher), true);

    static BuildInfo? Settings => GameEntry.ProjectSetting.BuildInfo;

    static string? GeoUrl => Settings?.GeoUrl;

    public static void PrepareAndApply(Action onComplete) => GameEntry.Network.StartRoutine(ApplyRoutine(onComplete));

    /// <param name="done">Receives whether there was an answer, and the answer.</param>
    public static IEnumerator FetchGeo(Action<bool, bool> done)
    {
        // GeoUrl must be set; ApplyRoutine checks this before it fetches.
        using var request = new WebCall(GeoUrl!) { TimeoutSeconds = RequestTimeoutSeconds };
        yield return request.Send();
        // A failed request, an empty body and unreadable JSON all count as no answer.
        var answer = request.IsOk && request.Text != "" ? Parse(request.Text) : null;
        done(answer is not null, answer?.isCN ?? false);
    }

    /// <summary>
    /// Fresh means an age from 0 to 86399 seconds. A negative age, as after the clock was set back,
    /// is refused, and so is a time that is missing or unreadable.
    /// </summary>
    public static bool TryGetCachedIsCN(out bool isCN) =>
        TryGetStaleIsCN(out isCN)
        && long.TryParse(SettingsStoreUtil.GetString("", PrefsTime, ""), CultureInfo.InvariantCulture, out var storedAt)
        && UtcUnixSeconds() - storedAt is >= 0 and < CacheValidSeconds;

    /// <summary>
    /// Ignores the age. The result tells whether a value was stored; without one, isCN is false.
    /// </summary>
    public static bool TryGetStaleIsCN(out bool isCN)
    {
        isCN = SettingsStoreUtil.GetInt("", PrefsIsCN, 0) == 1;
        return SettingsStoreUtil.HasKey("", PrefsIsCN);
    }

    public static void SaveCache(bool isCN)
    {
        // The answer and its time are written together, since the freshness check needs both.
        SettingsStoreUtil.SetInt("", PrefsIsCN, isCN ? 1 : 0);
        SettingsStoreUtil.SetString("", PrefsTime, UtcUnixSeconds().ToString(CultureInfo.InvariantCulture));
        SettingsStoreUtil.Save();
    }

    public static long UtcUnixSeconds() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// Changes the given object in place, and only these two addresses.
    /// </summary>
    public static void ApplyCnCdn(BuildInfo? info)
    {
        if (info is null)
            return;
        info.CheckVersionUrl = ReplaceCdnHost(info.CheckVersionUrl);
        info.GameUpdateUrl = ReplaceCdnHost(info.GameUpdateUrl);
        Log.Info($"Applied CN CDN host. CheckVersionUrl={info.CheckVersionUrl}, GameUpdateUrl={info.GameUpdateUrl}");
    }

    /// <summary>
    /// The label is matched between "://" and the next dot: with labels "a" and "b", "://a."
    /// becomes "://b." but "://aa." stays. The labels come from the current settings, not from the
    /// object being changed.
    /// </summary>
    public static string ReplaceCdnHost(string url) => string.IsNullOrEmpty(url) || Settings is not { } info
        ? url
        : url.Replace($"://{info.DefaultCdnLabel}.", $"://{info.RegionCdnLabel}.");

    static IEnumerator ApplyRoutine(Action onComplete)
    {
        if (TryGetCachedIsCN(out var isCN))
        {
            Log.Info($"Use cached isCN={isCN}");
        }
        else
        {
            // Stays null unless an answer arrives, which keeps "no answer" apart from "not in the
            // region".
            bool? fetched = null;
            if (!string.IsNullOrEmpty(GeoUrl))
                yield return FetchWithRetries(answer => fetched = answer);
            isCN = Decide(fetched);
        }

        if (isCN)
            ApplyCnCdn(Settings);
        onComplete();
    }

    /// <summary>
    /// Calls onAnswer at most once, and not at all if every attempt fails. Three timeouts of 5
    /// seconds and two pauses of 0.3 make about 15.6 seconds at worst.
    /// </summary>
    static IEnumerator FetchWithRetries(Action<bool> onAnswer)
    {
        for (var attempt = 1; attempt <= RetryCount; attempt++)
        {
            // An iterator cannot return a value, so the callback writes the outcome into these
            // locals before the routine goes on.
            var (ok, isCN) = (false, false);
            yield return FetchGeo((answered, answer) => (ok, isCN) = (answered, answer));
            if (ok)
            {
                onAnswer(isCN);
                yield break;
            }

            Log.Warning($"Geo fetch failed, attempt={attempt}/{RetryCount}");
            if (attempt < RetryCount)
                yield return Wait.Seconds(RetryIntervalSeconds);
        }
    }

    /// <summary>
    /// Only a real answer is saved. After a failure the cache keeps its old time, so the next run
    /// asks again.
    /// </summary>
    static bool Decide(bool? fetched)
    {
        if (fetched is { } isCN)
        {
            SaveCache(isCN);
            Log.Info($"Fetched isCN={isCN}");
            return isCN;
        }

        Log.Warning(TryGetStaleIsCN(out var stale)
            ? $"Geo fetch failed, use stale cache isCN={stale}"
            : "Geo fetch failed, fallback isCN=false");
        // False when nothing was cached.
        return stale;
    }

    static GeoResponse? Parse(string body)
    {
        Log.Warning($"geo : {body}");
        try
        {
            return RealBuildLoader.ParseAnswer<GeoResponse>(body);
        }
        catch (JsonException failure)
        {
            Log.Warning($"Parse geo json failed: {failure}");
            return null;
        }
    }
}
