/*
 * Follows one component class through the registry: Find gives null and Get throws before the
 * first is added, and Find gives null again once its object is destroyed.
 */
namespace Halvrin.Tavrune.Framework.Tests;

public sealed class RegistryTests : FrameworkTest
{
    [Fact]
    public void A_component_is_found_from_its_creation_until_its_object_goes_and_a_second_of_its_class_is_refused()
    {
        Assert.Null(FrameworkRegistry.Find<FsmComponent>());
        Assert.Equal("There is no FsmComponent.", Assert.Throws<FrameworkException>(FrameworkRegistry.Get<FsmComponent>).Message);

        var first = Root.Add<FsmComponent>();
        var second = new SceneObject("Other").Add<FsmComponent>();
        Assert.Same(first, FrameworkRegistry.Get<FsmComponent>());
        var refusal = Assert.Single(Host.Log, line => line.Kind == LogKind.Exception);
        Assert.Contains("There is already a FsmComponent.", refusal.Message, StringComparison.Ordinal);
        Host.ClearLog();

        // The refused component goes first, to show that its end does not unregister the one that
        // holds the place.
        second.SceneObject.DestroyNow();
        Assert.Same(first, FrameworkRegistry.Get<FsmComponent>());
        Root.DestroyNow();
        Assert.Null(FrameworkRegistry.Find<FsmComponent>());
    }
}
