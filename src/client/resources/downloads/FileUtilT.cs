namespace Halvrin.Tavrune.Client.Resources.Downloads;

static class FileUtilT
{
    /// <summary>Clears the way for a new file: an old one there, and a file that stands where one of its folders has to be.</summary>
    public static void DeleteSameDirFile(string path)
    {
        for (var place = path; !string.IsNullOrWhiteSpace(place) && !Directory.Exists(place); place = Path.GetDirectoryName(place))
        {
            if (FileUtil.DeleteSafe(place))
                return;
        }
    }
}
