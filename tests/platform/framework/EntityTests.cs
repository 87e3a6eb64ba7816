/*
 * Follows entities from show to hide, with pooling, failed loads, attachment and outside
 * destruction. Show only queues a load, which FinishLoads answers before it steps the host, so an
 * entity can be fetched only after that. Events and the hooks of Doll write to the shared Heard
 * list, whose order the tests compare, while AssetsHeld and the group's child count reveal
 * leftovers.
 */
using Halvrin.Tavrune.Framework.Entities;

namespace Halvrin.Tavrune.Framework.Tests;

public class EntityTests : FrameworkTest
{
    readonly EntityComponent entities;

    public EntityTests()
    {
        entities = Root.Add<EntityComponent>();
        entities.AddGroup("Element");
        // The authored doll carries a child named Hand, which the attachment test uses as its
        // mounting point.
        new SceneObject("Hand").Transform.SetParent(AddAsset("Doll", new SceneObject("Doll")).Transform);
        Note<EntityShownEvent>(e => $"shown {e.Entity.Id}");
        Note<EntityShowFailedEvent>(e => $"failed {e.EntityId}");
        Note<EntityHiddenEvent>(e => $"hidden {e.EntityId} {e.UserData}");
    }

    Transform GroupRoot => entities.GetGroup("Element")!.Root;

    sealed class Doll : EntityLogic
    {
        protected internal override void OnInit(object? userData) => Heard.Add("init");

        /// <summary>
        /// The user data steers the show: an exception makes it fail after init, and a transform
        /// moves the entity out of its group to below that node.
        /// </summary>
        protected internal override void OnShow(object? userData)
        {
            base.OnShow(userData);
            if (userData is Exception failure)
                throw failure;
            if (userData is Transform parent)
                Transform.SetParent(parent);
        }
    }

    [Fact]
    public void A_pooled_instance_comes_back_as_authored_in_a_later_frame_without_another_init()
    {
        var first = ShowNow(-1);
        first.SceneObject.Layer = 5;
        entities.Hide(-1, "data");
        entities.Show(-2, typeof(Doll), "Doll", "Element");
        Assert.Equal((false, true), (entities.Has(-2), entities.IsLoading(-2)));
        Assert.Throws<FrameworkException>(() => entities.Show(-2, typeof(Doll), "Doll", "Element"));

        // Steps without answering loads: the pooled instance needs none, and a request for one
        // would leave -2 loading.
        Host.Step(2);

        AssertHeard("init", "shown -1", "hidden -1 data", "shown -2");
        Assert.Same(first, entities.GetEntity(-2));
        Assert.Equal((true, 0, 1), (first.SceneObject.Active, first.SceneObject.Layer, AssetsHeld));
    }

    [Fact]
    public void Entities_that_are_hidden_while_loading_or_that_fail_leave_nothing_behind()
    {
        entities.Show(1, typeof(Doll), "Doll", "Element");
        entities.Show(2, typeof(Doll), "Doll", "Element");
        entities.Hide(1);
        entities.HideAllLoading();
        entities.Show(3, typeof(Doll), "Missing", "Element");
        entities.Show(4, typeof(Doll), "Doll", "Element", new InvalidOperationException());
        FinishLoads();

        // The loads of 1 and 2 are still answered, yet neither entity reaches init. The one init
        // belongs to 4, and it precedes "failed 3" because failure events wait for the tick.
        AssertHeard("init", "failed 3", "failed 4");
        Assert.Empty(entities.GetAllLoaded());
        Assert.Equal((0, 0), (AssetsHeld, GroupRoot.ChildCount));
    }

    [Fact]
    public void Hiding_takes_the_children_along_and_saves_all_from_the_destruction_of_the_node_above()
    {
        var stage = new SceneObject("Stage");
        var (parent, child) = (ShowNow(1, stage.Transform), ShowNow(2));
        entities.Attach(2, 1, "Hand");
        Assert.Equal("Hand", child.Transform.Parent!.Name);
        // Entity 2 already hangs on 1, so the reverse would close a ring.
        Assert.Throws<FrameworkException>(() => entities.Attach(1, 2));
        Heard.Clear();

        entities.Hide(parent);
        stage.DestroyNow();
        Host.Step();

        // The child is hidden before its parent. Both must be back below the group root by the
        // time the stage is destroyed, or they would go with it.
        AssertHeard("hidden 2 ", "hidden 1 ");
        Assert.All([parent, child], entity => Assert.Same(GroupRoot, entity.Transform.Parent));
    }

    [Fact]
    public void An_entity_that_is_destroyed_without_a_hide_gives_back_its_id_and_asset()
    {
        ShowNow(1).SceneObject.DestroyNow();
        Host.Step();

        Assert.Equal((false, 0), (entities.Has(1), AssetsHeld));
        Assert.Empty(Host.Errors);
    }

    Entity ShowNow(int id, object? userData = null)
    {
        entities.Show(id, typeof(Doll), "Doll", "Element", userData);
        FinishLoads();
        return entities.GetEntity(id)!;
    }
}
