/*
 * Checks three visual helpers: a batch tint, a grey effect and a binder that copies templates
 * under parents. The first two tests spawn the shared Panel and change its child graphics through
 * a component on the panel's root. The binder test builds its objects by hand, because the binder
 * does its work when its holder becomes active and needs its list by then.
 */
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Visuals;

public class VisualsTests : EngineTest
{
    public VisualsTests() => KnownTypes.Register(typeof(UIDrag).Assembly);

    const string Panel = """
        { "rect": {}, "children": [
          { "name": "Icon", "rect": {}, "Image": { "color": "#ff8040" } },
          { "name": "Label", "rect": {}, "PlainText": { "text": "Go", "color": "#ffffff" } },
          { "name": "Rich", "rect": {}, "RichText": { "text": "Go" } } ] }
        """;

    /// <summary>
    /// Enabling twice guards against tinting an already tinted colour: a red of 1 must end at 0.5,
    /// not 0.25. Disabling must then restore the stored colour exactly.
    /// </summary>
    [Fact]
    public void A_batch_tint_multiplies_every_colour_and_gives_each_its_own_back()
    {
        var panel = Spawn(Panel);
        var tint = panel.Add<BatchGraphicColorComponent>();
        var icon = panel.Transform.Find("Icon")!.Get<Image>()!;
        var before = icon.Color;
        tint.color = new Color(0.5f, 0.5f, 0.5f, 1);

        tint.SetEnabled(true);
        tint.SetEnabled(true);
        Assert.Equal(new Color(before.R * 0.5f, before.G * 0.5f, before.B * 0.5f, 1), icon.Color);
        tint.SetEnabled(false);
        Assert.Equal(before, icon.Color);
    }

    [Fact]
    public void Grey_takes_only_the_images_when_asked_and_never_the_rich_text()
    {
        var panel = Spawn(Panel);
        var gray = panel.Add<GrayComponent>();
        var (icon, label, rich) = (Graphic("Icon"), Graphic("Label"), Graphic("Rich"));

        gray.onlyImage = true;
        gray.SetGray(true);
        Assert.Equal((gray.material, null, null), (icon.Material, label.Material, rich.Material));
        Assert.Equal("UI/ImageGrayShader", gray.material.Shader.Name);

        // The wider setting is applied while the icon is still grey, so a repeated SetGray(true)
        // must pick up the label without a SetGray(false) first.
        gray.onlyImage = false;
        gray.SetGray(true);
        Assert.Equal((gray.material, gray.material, null), (icon.Material, label.Material, rich.Material));
        gray.SetGray(false);
        Assert.Null(icon.Material);

        Graphic Graphic(string name) => panel.Transform.Find(name)!.Get<Graphic>()!;
    }

    /// <summary>
    /// The first binding has no parent and must only produce an error, which names the topmost
    /// object, Window, and not the holder. The second must still yield its copy.
    /// </summary>
    [Fact]
    public void A_binding_without_a_parent_is_reported_with_the_root_s_name_and_the_next_is_still_made()
    {
        var root = new SceneObject("Window");
        var holder = new SceneObject("Holder");
        holder.Transform.SetParent(root.Transform);
        var parent = new SceneObject("Slot") { Layer = 5 };
        parent.Transform.Position = new Vector3(3, 0, 0);
        var template = new SceneObject("Spark");
        // A scale of 4 and an inactive template make the copy's reset visible: it must come out
        // active, at scale one, on the parent's layer 5 and at the parent's position.
        template.Transform.LocalScale = new Vector3(4, 4, 4);
        template.Active = false;

        holder.Active = false;
        var binder = holder.Add<TemplateBinder>();
        binder.BindingInfoList = [new() { Template = template, Parent = null }, new() { Template = template, Parent = parent.Transform }];
        holder.Active = true;

        Assert.Equal(
            ["TemplateBinder Error: Parent is null or has been destroyed. Component.sceneObject.name : Window"], TakeErrors());
        Assert.Equal(1, parent.Transform.ChildCount);
        var copy = parent.Transform.Children[0].SceneObject;
        Assert.True(copy.Active);
        Assert.Equal((5, Vector3.One), (copy.Layer, copy.Transform.LocalScale));
        AssertNear(new Vector3(3, 0, 0), copy.Transform.Position);
    }
}
