/*
 * Checks that GameEntry's two camera properties, read by reflection under the scene object's own
 * name, return the live camera: once the first is destroyed, the next read finds its successor.
 */
namespace Halvrin.Tavrune.Client.Tests.Shell;

public class GameEntryTests
{
    [Theory]
    [InlineData("UICamera"), InlineData("UIBlurCamera")]
    public void A_camera_whose_object_was_replaced_is_found_anew(string name)
    {
        using var host = new HeadlessHost();
        var camera = typeof(GameEntry).GetProperty(name)!;
        var first = new SceneObject(name, typeof(Camera)).Get<Camera>();
        Assert.Same(first, camera.GetValue(null));

        first!.SceneObject.DestroyNow();
        var second = new SceneObject(name, typeof(Camera)).Get<Camera>();
        Assert.Same(second, camera.GetValue(null));
    }
}
