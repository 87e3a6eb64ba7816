/*
 * Tests changing a figure's look in two ways: by swapping named materials, with confirm and reset,
 * and by replacing the sprite in a skeleton's slot.
 */
using Halvrin.Tavrune.Client.Game.Characters.Skins;

namespace Halvrin.Tavrune.Client.Tests.Game.Characters;

public sealed class SkinTests : Engine.Tests.EngineTest
{
    [Fact]
    public void A_reset_returns_to_the_look_that_was_last_confirmed()
    {
        var figure = new SceneObject("Figure", typeof(MeshRenderer), typeof(SkinChangeByConfigComponent));
        var (renderer, dresser) = (figure.Get<MeshRenderer>()!, figure.Get<SkinChangeByConfigComponent>()!);
        renderer.Materials = [.. Named("fox_1_plain_coat", "fox_1_plain_hat")];

        // The owl material fits nothing the figure wears and is passed over, while the red coat
        // takes the plain coat's place and the hat stays.
        dresser.ChangeMaterials(Named("owl_1_red_coat", "fox_1_red_coat_2"));
        Assert.Equal("fox_1_red_coat_2 fox_1_plain_hat", Worn());
        dresser.ChangeMaterials(Named("fox_1_blue_coat"));
        // Nothing has been confirmed yet, so the reset goes back to the materials worn at the
        // start.
        dresser.ResetDress();
        Assert.Equal("fox_1_plain_coat fox_1_plain_hat", Worn());

        dresser.ChangeMaterials(Named("fox_1_blue_coat"));
        dresser.ChangeSureDress(7);
        dresser.ChangeMaterials(Named("fox_1_red_coat"));
        // Confirming 7 a second time doesn't store the red coat, so the reset below returns to the
        // blue one from the first confirmation.
        dresser.ChangeSureDress(7);
        dresser.ResetDress();
        Assert.Equal("fox_1_blue_coat fox_1_plain_hat", Worn());

        string Worn() => string.Join(' ', renderer.Materials.Select(material => material!.Name));
    }

    [Fact]
    public void A_cloned_attachment_keeps_its_place_and_a_new_one_lies_on_the_bone()
    {
        var figure = Spawn("""
            { "SkeletalPlayer": { "data": {
              "bones": { "root": {} }, "slots": { "hat": { "bone": "root", "sprite": "Assets/block.png", "position": [0, 2] } } } } }
            """);
        var (changer, slot) = (figure.Add<SkinChangeSkeleton>(), figure.Get<SkeletalPlayer>()!.Skeleton!.FindSlot("hat")!);
        var sprite = new Sprite(ImageTexture.Filled(Color.Black, 8, 8));

        // The clone keeps the old attachment's position of (0, 2); ChangePartBySprite below makes
        // a fresh one at zero.
        changer.ChangePartBySpriteAndCloneAttachment(figure, "hat", sprite);
        Assert.Equal((sprite, new Vector2(0, 2)), (slot.Attachment!.Sprite, slot.Attachment.Pose.Position));
        changer.ChangePartBySprite(figure, sprite, "hat", "hat");
        Assert.Equal((sprite, Vector2.Zero), (slot.Attachment.Sprite, slot.Attachment.Pose.Position));
    }

    /// <summary>
    /// Each name gets a material of its own, so naming it leaves Material.Default as it was.
    /// </summary>
    static List<Material> Named(params string[] names) => [.. names.Select(name => new Material(Material.Default) { Name = name })];
}
