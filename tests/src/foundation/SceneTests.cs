/*
 * Checks searches in the scene tree, the conversion between local spaces, and the pools for scene
 * objects and UI elements. The tests build small trees with the inherited `Node`. A pool manager
 * gets its pools from the `PoolCreateE` handler, which is attached before the first item is asked
 * for; after that, items go out through `GetOrAddPool` or `Get` and come back through `Recycle`.
 */
using Halvrin.Tavrune.Foundation.Geometry;
using Halvrin.Tavrune.Foundation.Hierarchy;
using Halvrin.Tavrune.Foundation.Pools;
using Halvrin.Tavrune.Foundation.Singletons;

namespace Halvrin.Tavrune.Foundation.Tests;

public class SceneTests : HostedTest
{
    sealed class Marker : SingletonBehaviour<Marker>;

    [Fact]
    public void The_pool_root_is_made_once_under_the_main_object()
    {
        Assert.Equal("Main/PoolRoot", SingletonTransform.PoolTransf.GetTransformPath());
        // `FindOrNew` has to find the existing root, not add another child of that name.
        Assert.Same(SingletonTransform.PoolTransf, SingletonTransform.MainTransform.FindOrNew("PoolRoot"));
    }

    [Fact]
    public void Searches_go_down_depth_first_and_up_by_level()
    {
        var a = Node("A");
        var c = Node("C", Node("B", a));
        var leaf = Node("Leaf", c);
        // A second "C" under a later branch; the search from A must return the one under B.
        Node("C", Node("Later", a));
        var (upper, lower) = (a.AddComponent<Marker>(), c.AddComponent<Marker>());

        Assert.Same(c, a.GetTransformInChildrenRecursive("C"));
        // The path includes the node it is asked to start from.
        Assert.Equal("B/C", c.GetTransformPath(c.Parent));
        // The level counts matching components on the way up, not nodes: the first is on C, the
        // second on A, and there is no third.
        Assert.Equal([lower, upper, null], ((int[])[1, 2, 3]).Select(level => leaf.GetComponentInParent<Marker>(level, 9)));
        // A is the fourth node counting from the leaf itself, so a depth of 3 doesn't reach it.
        Assert.Null(leaf.GetComponentInParent<Marker>(2, searchDepth: 3));
        Assert.Same(upper, Marker.instance);
    }

    [Fact]
    public void Points_and_boxes_map_from_one_local_space_to_another()
    {
        var (from, target) = (Node("from"), Node("target"));
        (from.LocalPosition, target.LocalScale) = (new(10, 0, 0), new(2));

        // The point is at (12, 2, 0) in the world, and the target's scale of 2 halves that.
        Assert.Equal(new(6, 1, 0), from.TransformPointTo(new(2, 2, 0), target));
        // The box covers x 10 to 12 and y 0 to 4 in the world, which becomes x 5 to 6 and y 0 to
        // 2.
        Assert.Equal(new(5, 0, 1, 2), from.TransformBoundsTo(new Rect(0, 0, 2, 4).ToBounds(), target).ToRect());
    }

    [Fact]
    public void A_pooled_object_goes_back_under_the_parent_once_and_is_handed_out_again()
    {
        var shelf = Node("Shelf");
        var manager = new SceneObjectPoolManager(shelf);
        manager.PoolCreateE += (parent, template) => new SceneObjectPool(template, parent);
        // Returns an item made from the template, not the pool.
        var item = manager.GetOrAddPool("doll", new SceneObject("Doll"));
        // Taken away from the shelf so that the check of the parent shows the work of `Recycle`.
        item.Transform.SetParent(null);

        manager.Recycle(item);
        // The second return is refused with an error. Had it been accepted, both calls of `Get`
        // below would hand out the same object.
        manager.Recycle(item);

        Assert.Same(shelf, item.Transform.Parent);
        Assert.Same(item, manager.Get("doll"));
        Assert.NotSame(item, manager.Get("doll"));
        Assert.Null(manager.Get("other"));
        Assert.Equal(["not in pool item:Doll(Clone)", "not exit pool:other"], Host.Errors);
    }

    [Fact]
    public void Departure_a_removed_pool_destroys_its_free_items_and_takes_back_no_item_that_was_still_out()
    {
        var manager = new SceneObjectPoolManager(Node("Shelf"));
        manager.PoolCreateE += (parent, template) => new SceneObjectPool(template, parent);
        var (free, outside) = (manager.GetOrAddPool("doll", new SceneObject("Doll")), manager.Get("doll")!);
        manager.Recycle(free);

        manager.RemovePool("doll");
        // Its pool is gone, so the item is destroyed instead of being kept, and no error is
        // logged.
        manager.Recycle(outside);
        // The same key with another template: the new name shows that nothing of the old pool is
        // reused.
        var fresh = manager.GetOrAddPool("doll", new SceneObject("New doll"));
        Host.Step();

        Assert.Equal((true, true, "New doll(Clone)"), (free.IsGone(), outside.IsGone(), fresh.Name));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_ui_element_is_loaded_only_when_none_is_free()
    {
        // The loader adds the number of notes so far to the name, which shows when an element was
        // loaded: "row0" comes twice because it was reused, and "row2" is new since none was free.
        var pool = new UIPool((name, loaded) => loaded(Node(name + Heard.Count)));
        Transform? item = null;
        void Take(Transform taken) => Heard.Add($"{(item = taken).Name} {taken.SceneObject.Active}");

        pool.Get("row", Take);
        Assert.True(pool.Recycle(item));
        // `Recycle` switches the element off; `Get` must switch it on again before the callback
        // sees it.
        Assert.False(item!.SceneObject.Active);
        pool.Get("row", Take);
        pool.Get("row", Take);

        AssertHeard("row0 True", "row0 True", "row2 True");
    }
}
