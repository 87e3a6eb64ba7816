/*
 * Covers the path functions, which work on text alone, and the file and directory functions, which
 * work on real files below the application's cache path. `Write` creates the files a test needs
 * and `At` gives their full names; both depend on the host that the base class sets up before each
 * test.
 */
using Halvrin.Tavrune.Foundation.Files;

namespace Halvrin.Tavrune.Foundation.Tests;

public class FileTests : HostedTest
{
    /// <summary>
    /// A slash or backslash at the end of a part serves as the separator, and one at the very end
    /// of the result is dropped. An empty part still gets its own, hence "a//b".
    /// </summary>
    [Theory]
    [InlineData("a|b", "a/b"), InlineData("a/|b/", "a/b"), InlineData("a||b", "a//b"), InlineData("a\\|b", "a\\b")]
    public void Parts_are_joined_by_one_separator(string parts, string expected) =>
        Assert.Equal(expected, PathUtil.Combine(parts.Split('|')));

    /// <summary>
    /// Case is ignored in the root. "/a/b" is no root of "/a/bc/d", since it ends in the middle of
    /// a directory name, and the result is then empty.
    /// </summary>
    [Theory]
    [InlineData("/A/b/c.txt", "/a", "b/c.txt"), InlineData("/a/bc/d", "/a/b", ""), InlineData("a\\b", "a\\", "b")]
    public void A_relative_path_begins_at_a_whole_directory(string path, string root, string expected) =>
        Assert.Equal(expected, PathUtil.RelativePath(path, root));

    /// <summary>
    /// In "a.b/c" the dot belongs to the directory, so the file has no extension and ".json" is
    /// appended. ".hidden" is all extension, which leaves an empty name.
    /// </summary>
    [Theory]
    [InlineData("a/b.c.txt", "txt", "a/b.c", "a/b.c.json"), InlineData("b.txt", "txt", "b", "b.json")]
    [InlineData("a.b/c", "", "a.b/c", "a.b/c.json"), InlineData(".hidden", "hidden", "", ".json")]
    public void The_extension_belongs_to_the_file_name(string path, string extension, string without, string changed) =>
        Assert.Equal(
            (extension, without, changed),
            (PathUtil.GetExtensionName(path), PathUtil.GetPathWithoutExtensionName(path), PathUtil.ChangePostfix(path, ".json")));

    /// <summary>
    /// The backslash and the colon end the search too, even where the system doesn't use them as
    /// separators: in "a.b:c" the dot is before the colon and nothing is cut. A null path comes
    /// back as null.
    /// </summary>
    [Theory]
    [InlineData("a.b\\c", "a.b\\c"), InlineData("a.b:c", "a.b:c"), InlineData("a\\b.c", "a\\b"), InlineData("file.", "file")]
    [InlineData("plain", "plain"), InlineData(null, null)]
    public void Any_kind_of_separator_stops_the_search_for_the_dot_on_every_system(string? path, string? without) =>
        Assert.Equal(without, PathUtil.GetPathWithoutExtensionName(path));

    /// <summary>
    /// An absolute and a relative path both end up with three slashes; a path that already has a
    /// scheme is left as it is.
    /// </summary>
    [Theory]
    [InlineData("/data/x", "file:///data/x"), InlineData("x", "file:///x"), InlineData("http://host/x", "http://host/x")]
    public void A_local_path_becomes_a_file_address(string path, string expected) =>
        Assert.Equal(expected, PathUtil.ToEngineRemotePath(path));

    [Fact]
    public void Departure_a_rename_replaces_the_old_file_only_when_the_new_one_exists()
    {
        var good = Write("bundle", "good");
        // The target must outlive the failure, so the source has to be found missing before the
        // old file is deleted.
        Assert.Throws<FileNotFoundException>(() => FileUtil.Rename(At("missing.temp"), good));
        Assert.Equal("good", File.ReadAllText(good));

        Assert.True(FileUtil.Rename(Write("bundle.temp", "better"), good));
        Assert.Equal("better", File.ReadAllText(good));
    }

    [Fact]
    public void A_file_that_is_read_only_and_open_elsewhere_has_a_digest()
    {
        var file = Write("abc", "abc");
        File.SetAttributes(file, FileAttributes.ReadOnly);
        // `File.OpenRead` shares the file for reading only, so a digest that asked for write
        // access would fail here, as it would on the read-only attribute.
        using var reader = File.OpenRead(file);

        // The MD5 digest of the three bytes "abc", in upper-case hex.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", FileUtil.GetHashStr(file));
    }

    [Fact]
    public void Two_trees_are_compared_by_content_and_one_can_be_made_like_the_other()
    {
        // One case of each kind: "gone/a" is only in the old tree, "sub/c" only in the new one,
        // "b" differs and "same" is equal, so it must be in none of the lists.
        Array.ForEach(["old/gone/a", "old/b", "old/same", "new/same", "new/sub/c"], name => Write(name, "1"));
        Write("new/b", "22");

        var changes = VersionUtil.CompareDirectory(At("old"), At("new"));
        Assert.Equal(
            ["gone/a", "b", "sub/c"],
            ((List<FileInfoE>[])[changes.DeleteList, changes.ModifiedList, changes.AddList])
                .Select(list => list.Single().relativePath));

        // `removeSrcUnExist` also deletes from the target what the source lacks, including the
        // directory "gone" that this leaves empty.
        DirectoryUtil.Copy(At("new"), At("old"), "*", SearchOption.AllDirectories, removeSrcUnExist: true);
        changes = VersionUtil.CompareDirectory(At("old"), At("new"));
        Assert.Empty((FileInfoE[])[.. changes.DeleteList, .. changes.ModifiedList, .. changes.AddList]);
        Assert.False(Directory.Exists(At("old/gone")));
    }

    static string At(string name) => $"{Application.CachePath}/{name}";

    /// <summary>
    /// Creates missing directories first, so that tests can name nested files freely, and returns
    /// the full path for use in the same expression.
    /// </summary>
    static string Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(name))!);
        File.WriteAllText(At(name), text);
        return At(name);
    }
}
