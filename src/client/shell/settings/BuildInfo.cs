namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>The build settings: the channel, and the addresses with which the client starts.</summary>
public sealed class BuildInfo : DataRecord
{
    /// <summary>A label, for the log.</summary>
    public string FileName { get; set; } = "";

    public string SDKName { get; set; } = "";

    /// <summary>The channel's number.</summary>
    public string ChannelName { get; set; } = "";

    /// <summary>The address of the version file: a format that takes the platform's name and ends in ".txt".</summary>
    public string CheckVersionUrl { get; set; } = "";

    /// <summary>The host and port of the login server's HTTP interface.</summary>
    public string LoginUrl { get; set; } = "";

    /// <summary>A further address, which only the scripts read.</summary>
    public string MediaUrl { get; set; } = "";

    /// <summary>Where resources are downloaded from.</summary>
    public string GameUpdateUrl { get; set; } = "";

    /// <summary>The page to open when the application is too old.</summary>
    public string UpdateAppUrl { get; set; } = "";

    /// <summary>Addresses, tried in order, of a document that overrides the five above.</summary>
    public string[] RealBuildUrl { get; set; } = [];

    /// <summary>The service that tells the device's region; without one the lookup counts as failed.</summary>
    public string GeoUrl { get; set; } = "";

    /// <summary>The first label of the usual download host.</summary>
    public string DefaultCdnLabel { get; set; } = "";

    /// <summary>The label that takes its place in the mainland region.</summary>
    public string RegionCdnLabel { get; set; } = "";

    /// <summary>The game's id at the Nimra channel.</summary>
    public string NimraGameId { get; set; } = "";

    public string PushAppKey { get; set; } = "";

    /// <summary>The game's ids at the analytics service, under "Kovash", "Nimra" and "Vexlo".</summary>
    public Dictionary<string, string> AnalyticsAppIds { get; set; } = [];
}
