namespace Halvrin.Tavrune.Engine.Skeletons;

/// <summary>A place in the plane: units, degrees counter-clockwise, and a scale.</summary>
public readonly record struct FlatPose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static FlatPose Identity => new(Vector2.Zero, 0, Vector2.One);

    public Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(Position);

    public static FlatPose Mix(FlatPose from, FlatPose to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        from.Rotation + Scalar.AngleBetween(from.Rotation, to.Rotation) * t,
        Vector2.Lerp(from.Scale, to.Scale, t));
}

/// <summary>A bone in the setup pose. Its parent comes before it; -1 is none.</summary>
public sealed record BoneData(string Name, int Parent, FlatPose Setup);

/// <summary>A place on a bone that shows one attachment at a time.</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment, Color Color);

/// <summary>A picture with its pivot placed relative to a bone. <c>with { Sprite = ... }</c> remaps it.</summary>
public sealed record Attachment(string Name, Sprite Sprite)
{
    public FlatPose Pose { get; init; } = FlatPose.Identity;
}

/// <summary>Attachments by slot and name. What a skin lacks comes from the default skin.</summary>
public sealed class Skin(string name)
{
    readonly Dictionary<(int Slot, string Name), Attachment> attachments = [];

    public string Name => name;

    public Attachment? Find(int slot, string name) => attachments.GetValueOrDefault((slot, name));

    public void Set(int slot, string name, Attachment attachment) => attachments[(slot, name)] = attachment;
}

/// <summary>A cut-out figure: bones, slots from the back to the front, skins and animations.</summary>
public sealed class SkeletonData : EngineObject, IReadable<SkeletonData>
{
    public const string DefaultSkinName = "default";

    public List<BoneData> Bones { get; } = [];
    public List<SlotData> Slots { get; } = [];
    public List<Skin> Skins { get; } = [new(DefaultSkinName)];
    public List<SkeletalAnimation> Animations { get; } = [];
    public Skin DefaultSkin => Skins[0];

    /// <summary>What figures of this kind are drawn with, unless their renderer names another.</summary>
    public Material Material { get; internal set; } = Material.Default;

    /// <summary>-1 when there is none.</summary>
    public int FindBone(string name) => Bones.FindIndex(bone => bone.Name == name);

    /// <summary>-1 when there is none.</summary>
    public int FindSlot(string name) => Slots.FindIndex(slot => slot.Name == name);

    public Skin? FindSkin(string name) => Skins.Find(skin => skin.Name == name);

    public SkeletalAnimation? FindAnimation(string name) => Animations.Find(animation => animation.Name == name);

    static SkeletonData IReadable<SkeletonData>.Read(AssetNode node) => new SkeletonReader(node).Read();
}
