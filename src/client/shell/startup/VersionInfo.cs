using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>The version file: the latest application and resources that the server has.</summary>
public sealed record VersionInfo(
    [JsonProperty(Required = Required.Always)] string LatestGameVersion,
    int InternalResourceVersion,
    int VersionListLength,
    int VersionListHashCode,
    int VersionListZipLength,
    int VersionListZipHashCode)
{
    const int MinorsPerMajor = 10000;

    /// <summary>The folder on the update server, such as "1_4_2_57"; none unless the version has three parts.</summary>
    public string ResourceVersionName => LatestGameVersion.Split('.') is [var major, var minor, var patch]
        ? $"{major}_{minor}_{patch}_{InternalResourceVersion}"
        : "";

    /// <exception cref="FormatException">The latest version does not begin with two numbers.</exception>
    public bool IsNewerThan(string installedVersion) => NumberOf(LatestGameVersion) > NumberOf(installedVersion);

    /// <summary>The patch number takes no part: a patch never forces a new application.</summary>
    static long NumberOf(string version) =>
        version.Split('.') is [var first, var second, ..] && int.TryParse(first, out var major) && int.TryParse(second, out var minor)
            ? (long)major * MinorsPerMajor + minor
            : throw new FormatException($"'{version}' is not a version.");
}
