namespace Halvrin.Tavrune.Client.Game.Battle.Views;

/// <summary>
/// How a unit's entity looked when it arrived. Entities are pooled, so a view that has hidden, tinted, moved and reskinned one
/// must hand it back as it was, or the next battle starts with a grey hero or a black boss.
/// </summary>
sealed class FigureSnapshot
{
    readonly (Renderer Renderer, bool Enabled, Color? Tint)[] renderers;
    readonly (Transform Part, Vector3 Position, Quaternion Rotation, Vector3 Scale)[] poses;
    readonly SkeletalPlayer? player;
    readonly Skin? skin;

    public FigureSnapshot(SceneObject entity)
    {
        renderers =
        [
            .. entity.GetAllInDescendants<Renderer>(includeInactive: true)
                .Select(renderer => (renderer, renderer.Enabled, (renderer as SpriteRenderer)?.Color)),
        ];
        poses =
        [
            .. entity.GetAllInDescendants<Transform>(includeInactive: true).Where(part => part != entity.Transform)
                .Select(part => (part, part.LocalPosition, part.LocalRotation, part.LocalScale)),
        ];
        player = entity.GetInDescendants<SkeletalPlayer>(includeInactive: true);
        skin = player?.Skeleton?.Skin;
    }

    public void Restore()
    {
        foreach (var (renderer, enabled, tint) in renderers.Where(entry => entry.Renderer.IsAlive()))
        {
            renderer.Enabled = enabled;
            renderer.Overrides.Clear();
            (renderer as SpriteRenderer)?.Color = tint!.Value;
        }
        foreach (var (part, position, rotation, scale) in poses.Where(entry => entry.Part.IsAlive()))
            (part.LocalPosition, part.LocalRotation, part.LocalScale) = (position, rotation, scale);
        if (player.OrNull()?.Skeleton is not { } skeleton)
            return;
        skeleton.Skin = skin;
        skeleton.SetToSetupPose();
    }
}
