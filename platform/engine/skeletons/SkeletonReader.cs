/*
 * Builds a SkeletonData from an asset node. Read takes bones, slots, skins and animations in that
 * order, because each section looks up names from earlier ones and stores their indices; a name
 * that is not found throws a fault raised on the node that used it. The slots' poses gather in a
 * list parallel to the slots and give attachments their default pose. A reader fills a single data
 * object, so a second Read would add everything to it again.
 */
namespace Halvrin.Tavrune.Engine.Skeletons;

/// <summary>Reads a figure. Wherever a name is left out, that of the slot stands in for bone, attachment and sprite.</summary>
sealed class SkeletonReader(AssetNode root)
{
    readonly SkeletonData data = new();
    readonly List<FlatPose> slotPoses = [];
    readonly Atlas? atlas = root["atlas"].Or<Atlas?>(null);

    public SkeletonData Read()
    {
        root.Allow("atlas", "material", "bones", "slots", "skins", "animations");
        foreach (var (name, node) in root["bones"].Fields)
            ReadBone(name, node);
        foreach (var (name, node) in root["slots"].Fields)
            ReadSlot(name, node);
        foreach (var (name, node) in root["skins"].Fields)
            ReadSkin(name, node);
        foreach (var (name, node) in root["animations"].Fields)
            data.Animations.Add(ReadAnimation(name, node));
        data.Material = root["material"].Or(
            new Material(Shader.Sprite) { MainTexture = atlas?.Sprites.FirstOrDefault()?.Texture });
        return data;
    }

    void ReadBone(string name, AssetNode node)
    {
        node.Allow("parent", "position", "rotation", "scale");
        // Without a parent the first bone becomes a root and later ones hang from bone 0. The
        // lookup sees only bones already added, so a parent must be written before its children,
        // the order on which Skeleton.Build depends.
        var parent = node["parent"].Exists ? BoneNamed(node["parent"].Text, node["parent"]) : data.Bones.Count == 0 ? -1 : 0;
        data.Bones.Add(new(name, parent, ReadPose(node, FlatPose.Identity)));
    }

    void ReadSlot(string name, AssetNode node)
    {
        node.Allow("bone", "attachment", "sprite", "color", "position", "rotation", "scale");
        var slot = new SlotData(
            name, BoneNamed(node["bone"].Or(name), node), node["attachment"].Or<string?>(name), node["color"].Or(Color.White));
        data.Slots.Add(slot);
        // Must come before the calls below, which index this list by slot.
        slotPoses.Add(ReadPose(node, FlatPose.Identity));
        // The slot's own sprite is attached first, so that Provide finds it and does not look for
        // the attachment's name in the atlas.
        if (slot.Attachment is not null && node["sprite"].Exists)
            Attach(data.DefaultSkin, data.Slots.Count - 1, slot.Attachment, node["sprite"]);
        Provide(data.Slots.Count - 1, slot.Attachment, node);
    }

    void ReadSkin(string name, AssetNode node)
    {
        // A name already known, such as that of the default skin, which exists from the start,
        // extends that skin.
        if (data.FindSkin(name) is not { } skin)
            data.Skins.Add(skin = new(name));
        foreach (var (slotName, entry) in node.Fields)
        {
            var slot = SlotNamed(slotName, entry);
            // A plain text is the picture for the slot's setup attachment, or for one named after
            // the slot if it has none; otherwise each field defines one attachment.
            var pictures = entry.IsText ? [(data.Slots[slot].Attachment ?? slotName, entry)] : entry.Fields;
            foreach (var (attachment, picture) in pictures)
                Attach(skin, slot, attachment, picture);
        }
    }

    void Attach(Skin skin, int slot, string name, AssetNode picture)
    {
        if (!picture.IsText)
            picture.Allow("sprite", "position", "rotation", "scale");
        var source = picture.IsText ? picture : picture["sprite"];
        var sprite = source.IsText && AssetLibrary.IsAssetName(source.Text)
            ? source.As<Sprite>()
            : SpriteNamed(source.Or(name), source);
        // A pose falls back part by part: in a slot at (2, 0) turned by 10, a picture that gives
        // only a rotation of 30 stays at (2, 0), turned by 30.
        skin.Set(slot, name, new(name, sprite) { Pose = picture.IsText ? slotPoses[slot] : ReadPose(picture, slotPoses[slot]) });
    }

    /// <summary>An attachment that no skin defines is the atlas sprite of that name.</summary>
    void Provide(int slot, string? name, AssetNode user)
    {
        if (name is not null && data.Skins.All(skin => skin.Find(slot, name) is null))
            data.DefaultSkin.Set(slot, name, new(name, SpriteNamed(name, user)) { Pose = slotPoses[slot] });
    }

    SkeletalAnimation ReadAnimation(string name, AssetNode node)
    {
        node.Allow("length", "ease", "bones", "slots");
        var animation = new SkeletalAnimation(name);
        var easing = node["ease"].Or(CurveFormat.Easing.Smooth);
        foreach (var (bone, keys) in node["bones"].Fields)
        {
            keys.Allow("position", "rotation", "scale");
            animation.Bones.Add(new(
                BoneNamed(bone, keys),
                ReadKeys(animation, keys["position"], ReadPair, easing),
                ReadKeys(animation, keys["rotation"], value => [value.Number], easing),
                ReadKeys(animation, keys["scale"], ReadPair, easing)));
        }
        foreach (var (slot, keys) in node["slots"].Fields)
            animation.Slots.Add(ReadSlotKeys(animation, SlotNamed(slot, keys), keys, easing));
        // By now the curves have raised the length to their latest end. A written length replaces
        // it, even with a shorter one.
        animation.Length = node["length"].Or(animation.Length);
        return animation;
    }

    SkeletalAnimation.SlotKeys ReadSlotKeys(SkeletalAnimation animation, int slot, AssetNode keys, CurveFormat.Easing easing)
    {
        keys.Allow("color", "attachment");
        // Curves hold numbers, so a key stores the place of its name in this list. Keys "open",
        // none and "open" give three names and the values 0, 1 and 2; stepping avoids the indices
        // in between.
        var names = new List<string?>();
        return new(
            slot,
            ReadKeys(animation, keys["color"], ReadColor, easing),
            ReadKeys(animation, keys["attachment"], Remember, CurveFormat.Easing.Step),
            names);

        float[] Remember(AssetNode value)
        {
            names.Add(value.Or<string?>(null));
            // Skins have been read by now, so only a name that none of them defines for this slot
            // is taken from the atlas.
            Provide(slot, names[^1], value);
            return [names.Count - 1];
        }
    }

    static Curve[]? ReadKeys(
        SkeletalAnimation animation, AssetNode keys, Func<AssetNode, float[]> readValue, CurveFormat.Easing easing)
    {
        // Null tells Apply that this property has no keys.
        if (!keys.Exists)
            return null;
        var curves = CurveFormat.ReadChannels(keys, readValue, easing);
        animation.Length = MathF.Max(animation.Length, curves[0].EndTime);
        return curves;
    }

    static float[] ReadPair(AssetNode value) => [value.As<Vector2>().X, value.As<Vector2>().Y];

    static float[] ReadColor(AssetNode value)
    {
        var (red, green, blue, alpha) = value.As<Color>();
        return [red, green, blue, alpha];
    }

    static FlatPose ReadPose(AssetNode node, FlatPose usual) =>
        new(node["position"].Or(usual.Position), node["rotation"].Or(usual.Rotation), node["scale"].Or(usual.Scale));

    int BoneNamed(string name, AssetNode user) =>
        data.FindBone(name) is >= 0 and var index ? index : throw user.Fault($"no bone '{name}'");

    int SlotNamed(string name, AssetNode user) =>
        data.FindSlot(name) is >= 0 and var index ? index : throw user.Fault($"no slot '{name}'");

    /// <summary>
    /// Without an atlas every lookup here ends in the fault.
    /// </summary>
    Sprite SpriteNamed(string name, AssetNode user) => atlas?.Find(name) ?? throw user.Fault($"the atlas has no sprite '{name}'");
}
