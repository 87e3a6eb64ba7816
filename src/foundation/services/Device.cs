/*
 * Tells whether the system is Android or iOS and whether the view is small, worked out anew on
 * each call.
 */
using Halvrin.Tavrune.Engine.Rendering;

namespace Halvrin.Tavrune.Foundation.Services;

public static class Device
{
    /// <summary>
    /// The aspect is cut to whole hundredths, not rounded: 16:9 is 1.777..., gives 177 and still
    /// counts as small, while 2:1 gives 200.
    /// </summary>
    const int WidestSmallAspectInHundredths = 177;

    public static bool isMobile => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>Whether the main camera's view is 16:9 or narrower.</summary>
    public static bool IsSmallScreen() =>
        (int)((Camera.Main?.Aspect ?? Screen.Size.X / Screen.Size.Y) * 100) <= WidestSmallAspectInHundredths;
}
