/*
 * Ranks load requests from -1 to 1; UIAdaptor opens forms with Default, which is 0.
 */
namespace Halvrin.Tavrune.Client.Shell.Constants;

/// <summary>The priorities of load requests.</summary>
public static class LoadPriority
{
    public const int Low = -1;
    public const int Normal = 0;
    public const int High = 1;
    public const int Default = Normal;
}
