/*
 * Packs a content folder from the command line and exits with 0 on success, 1 for faulty content
 * and 2 for wrong arguments.
 */
using Halvrin.Tavrune.Packer;

if (args is not [var content, var package, var cache])
{
    Console.Error.WriteLine("Usage: Tavrune.Packer CONTENT_FOLDER PACKAGE_FOLDER CACHE_FOLDER");
    return 2;
}

try
{
    if (new ContentPacker(content, cache).PackTo(package) is > 0 and var written)
        Console.WriteLine($"Packed the content: {written} files changed.");
    return 0;
}
catch (ContentException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
