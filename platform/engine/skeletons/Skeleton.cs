namespace Halvrin.Tavrune.Engine.Skeletons;

/// <summary>A bone of one figure.</summary>
public sealed class Bone(BoneData data)
{
    public BoneData Data => data;

    /// <summary>Relative to the parent bone.</summary>
    public FlatPose Pose { get; set; } = data.Setup;

    /// <summary>From the bone to the figure's object, as last drawn.</summary>
    public Matrix3x2 ToFigure { get; internal set; }
}

/// <summary>A slot of one figure.</summary>
public sealed class Slot(Skeleton skeleton, int index)
{
    public SlotData Data => skeleton.Data.Slots[index];
    public Color Color { get; set; }

    /// <summary>Null shows nothing.</summary>
    public string? AttachmentName { get; set; }

    public Attachment? Attachment =>
        AttachmentName is { } name ? skeleton.Skin?.Find(index, name) ?? skeleton.Data.DefaultSkin.Find(index, name) : null;
}

/// <summary>The present pose and look of one figure.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = [.. data.Bones.Select(bone => new Bone(bone))];
        Slots = [.. data.Slots.Select((_, index) => new Slot(this, index))];
        SetToSetupPose();
    }

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }
    public Slot[] Slots { get; }
    public Skin? Skin { get; set; }
    public Color Tint { get; set; } = Color.White;

    public Bone? FindBone(string name) => Bones.ElementAtOrDefault(Data.FindBone(name));

    public Slot? FindSlot(string name) => Slots.ElementAtOrDefault(Data.FindSlot(name));

    public void SetSkin(string name) =>
        Skin = Data.FindSkin(name) ?? throw new ArgumentException($"'{Data.Name}' has no skin '{name}'.");

    public void SetToSetupPose()
    {
        foreach (var bone in Bones)
            bone.Pose = bone.Data.Setup;
        foreach (var slot in Slots)
            (slot.Color, slot.AttachmentName) = (slot.Data.Color, slot.Data.Attachment);
    }

    /// <summary>Refills the mesh with a quad for each attachment shown, and the list with the texture of each quad.</summary>
    internal void Build(Mesh mesh, List<Texture> textures)
    {
        foreach (var bone in Bones)
            bone.ToFigure = bone.Data.Parent < 0 ? bone.Pose.Matrix : bone.Pose.Matrix * Bones[bone.Data.Parent].ToFigure;

        mesh.Clear();
        textures.Clear();
        foreach (var slot in Slots)
        {
            if (slot.Attachment is not { Sprite: { IsDestroyed: false } sprite } attachment)
                continue;
            var matrix = attachment.Pose.Matrix * Bones[slot.Data.Bone].ToFigure;
            mesh.AddSprite(sprite, new Matrix4x4(matrix), slot.Color * Tint);
            textures.Add(sprite.Texture);
        }
    }
}
