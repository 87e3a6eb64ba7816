/*
 * Poses a skeleton at a given time from lists of keyed curves. Apply replaces the whole pose of a
 * keyed bone but leaves alone what has no keys, so SkeletalPlayer returns the figure to its setup
 * pose before each call.
 */
namespace Halvrin.Tavrune.Engine.Skeletons;

/// <summary>Keys for bones, relative to the setup pose, and for the colours and attachments of slots.</summary>
public sealed class SkeletalAnimation(string name)
{
    public string Name => name;
    public float Length { get; internal set; }

    internal List<BoneKeys> Bones { get; } = [];
    internal List<SlotKeys> Slots { get; } = [];

    internal readonly record struct BoneKeys(int Bone, Curve[]? Position, Curve[]? Rotation, Curve[]? Scale);

    /// <summary>The attachment curve steps through indices into the names.</summary>
    internal readonly record struct SlotKeys(int Slot, Curve[]? Color, Curve[]? Attachment, List<string?> Names);

    internal void Apply(Skeleton skeleton, float time)
    {
        foreach (var (index, position, rotation, scale) in Bones)
        {
            var bone = skeleton.Bones[index];
            // Position and rotation are added to the setup pose and scale multiplies it: a setup
            // rotation of 30 with a sampled 15 gives 45.
            bone.Pose = new(
                bone.Data.Setup.Position + (position is null ? Vector2.Zero : Sample(position, time).AsVector2()),
                bone.Data.Setup.Rotation + (rotation is null ? 0 : Sample(rotation, time).X),
                bone.Data.Setup.Scale * (scale is null ? Vector2.One : Sample(scale, time).AsVector2()));
        }
        foreach (var (index, color, attachment, names) in Slots)
        {
            if (color is not null)
                skeleton.Slots[index].Color = Color.FromVector(Sample(color, time));
            // Before its first key the curve leaves the attachment as it was; from then on the
            // sampled number is an index into the names.
            if (attachment is not null && time >= attachment[0].Keys[0].Time)
                skeleton.Slots[index].AttachmentName = names[(int)Sample(attachment, time).X];
        }
    }

    static Vector4 Sample(Curve[] curves, float time)
    {
        var numbers = Vector4.Zero;
        for (var i = 0; i < curves.Length; i++)
            numbers[i] = curves[i].ValueAt(time);
        return numbers;
    }
}
