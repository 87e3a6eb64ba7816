/*
 * Gives the scripts file and folder functions as two nested classes whose methods pass straight to
 * System.IO. The nested names File and Directory hide the System.IO ones here, so the aliases
 * Files and Folders reach the real classes. Failures of System.IO go to the caller as exceptions.
 */
using System.Text;
using Files = System.IO.File;
using Folders = System.IO.Directory;

namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

public static partial class LuaCodeInterface
{
    public static class File
    {
        public static void WriteAllBytes(string path, byte[] bytes) => Files.WriteAllBytes(path, bytes);

        /// <summary>
        /// The encoding comes by name, and an unknown name throws before the file is touched. With
        /// "utf-8" the file begins with a byte order mark.
        /// </summary>
        public static void WriteAllText(string path, string contents, string encodingName) =>
            Files.WriteAllText(path, contents, Encoding.GetEncoding(encodingName));

        public static void Delete(string path) => Files.Delete(path);

        public static bool Exists(string path) => Files.Exists(path);

        public static string ReadAllText(string path, string encodingName) => Files.ReadAllText(path, Encoding.GetEncoding(encodingName));

        /// <summary>
        /// The stream comes back open, so the caller has to close it.
        /// </summary>
        public static FileStream Create(string path, int bufferSize, FileOptions iOptions) => Files.Create(path, bufferSize, iOptions);

        public static byte[] ReadAllBytes(string path) => Files.ReadAllBytes(path);
    }

    public static class Directory
    {
        /// <summary>
        /// Without recursive, a folder that still has content throws.
        /// </summary>
        public static void Delete(string path, bool recursive) => Folders.Delete(path, recursive);

        public static DirectoryInfo CreateDirectory(string path) => Folders.CreateDirectory(path);

        public static bool Exists(string path) => Folders.Exists(path);

        public static string[] GetDirectories(string path, string searchPattern, SearchOption iSearchOption) =>
            Folders.GetDirectories(path, searchPattern, iSearchOption);

        public static string[] GetFiles(string path, string searchPattern, SearchOption iSearchOption) =>
            Folders.GetFiles(path, searchPattern, iSearchOption);
    }
}
