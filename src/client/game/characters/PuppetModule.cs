namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>What the scripts know about the souls and the state graphs need. Asking for a soul never set throws.</summary>
public sealed class PuppetModule
{
    readonly Dictionary<int, int> moodStateDic = [];
    readonly Dictionary<int, int> loveUIStyleDic = [];
    readonly Dictionary<int, bool> dailyDislikeDic = [];
    string _pathPrefix = "";
    int _loginTime;
    int _offlineTime;

    public static PuppetModule Instance { get; } = new();

    /// <param name="value">Counted from 1.</param>
    public void SetMoodState(int soulCid, int value) => moodStateDic[soulCid] = value;

    public int GetMoodState(int soulCid) => moodStateDic[soulCid];

    public void SetLoveUIStyle(int soulCid, int value) => loveUIStyleDic[soulCid] = value;

    public int GetLoveUIStyle(int soulCid) => loveUIStyleDic[soulCid];

    public void SetDailyDislike(int soulCid, bool value) => dailyDislikeDic[soulCid] = value;

    public bool GetDailyDislike(int soulCid) => dailyDislikeDic[soulCid];

    /// <summary>Goes before every model and texture path of the tables.</summary>
    public void SetPathPrefix(string value) => _pathPrefix = value;

    public string GetPathPrefix() => _pathPrefix;

    public void SetLoginTime(int time) => _loginTime = time;

    public int GetLoginTime() => _loginTime;

    public void SetOfflineTime(int time) => _offlineTime = time;

    public int GetOfflineTime() => _offlineTime;

    public int GetCurrentWeatherCid() => PlayerModule.Instance.CurrWeather;
}
