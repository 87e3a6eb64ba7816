/*
 * Puts other pictures on skeletal figures, at once from a sprite or atlas in hand, or later from
 * an asset path. A call with a path queues it with an action; OnUpdate starts the load, and
 * OnLoaded runs the action, which calls the overload for the loaded asset. The part changes end in
 * Dress, which gives the skeleton a new skin with a single attachment, while ChangeSkin picks a
 * skin by name.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Skins;

/// <summary>Replaces one picture of a skeletal figure, or its whole skin. It starts at most one load a frame.</summary>
public sealed class SkinChangeSkeleton : Component
{
    const string NewSkinName = "NewSkin";

    /// <summary>
    /// Each action holds its figure and names until the load ends, so a wrong slot or region throws
    /// only then, not in the call that queued it.
    /// </summary>
    readonly Queue<(string AssetPath, Action<object> Apply)> _infoList = [];

    public void ChangePartBySprite(SceneObject goSkeleton, string spritePath, string slotName, string attachmentName) =>
        _infoList.Enqueue((spritePath, asset => ChangePartBySprite(goSkeleton, SpriteOf(asset), slotName, attachmentName)));

    public void ChangePartBySprite(SceneObject goSkeleton, Sprite sprite, string slotName, string attachmentName) =>
        Dress(goSkeleton, slotName, attachmentName, _ => new(sprite.Name, sprite));

    /// <summary>
    /// The attachment name comes before the slot name here, the reverse of ChangePartBySprite. Both
    /// are strings, so the compiler does not catch a swap.
    /// </summary>
    public void ChangePartByAtlas(
        SceneObject goSkeleton, string atlasPath, string regionName, string attachmentName, string slotName) =>
        _infoList.Enqueue((atlasPath, asset => ChangePartByAtlas(goSkeleton, (Atlas)asset, regionName, attachmentName, slotName)));

    public void ChangePartByAtlas(SceneObject goSkeleton, Atlas atlas, string regionName, string attachmentName, string slotName)
    {
        var region = atlas.Find(regionName) ?? throw new ArgumentException($"'{atlas.Name}' has no region '{regionName}'.");
        Dress(goSkeleton, slotName, attachmentName, _ => new("NewAttachment", new Sprite(region.Texture, region.Region)));
    }

    public void ChangePartBySpriteAndCloneAttachment(SceneObject goSkeleton, string slotName, string spritePath) =>
        _infoList.Enqueue((spritePath, asset => ChangePartBySpriteAndCloneAttachment(goSkeleton, slotName, SpriteOf(asset))));

    /// <summary>The new picture takes the place and pose of the one that the slot shows.</summary>
    public void ChangePartBySpriteAndCloneAttachment(SceneObject goSkeleton, string slotName, Sprite sprite) =>
        Dress(goSkeleton, slotName, slotName, slot => slot.Attachment is { } shown
            ? shown with { Sprite = sprite }
            : throw new InvalidOperationException($"The slot '{slotName}' shows nothing to copy."));

    public void ChangeSkin(SceneObject goSkeleton, string skinName)
    {
        if (skinName != goSkeleton.Get<SkeletalPlayer>()?.InitialSkinName)
            SkeletonOf(goSkeleton).SetSkin(skinName);
    }

    protected override void OnUpdate()
    {
        // The action travels with the load as its user data and comes back to OnLoaded.
        if (_infoList.TryDequeue(out var request))
            AssetUtility.LoadAsset(this, request.AssetPath, OnLoaded, OnFailed, request.Apply);
    }

    /// <summary>
    /// Drops the requests that are still queued; a load already started is not stopped here.
    /// </summary>
    protected override void OnDisable() => _infoList.Clear();

    protected override void OnDestroy() => AssetUtility.UnloadAsset(this);

    static void OnLoaded(string path, object asset, float duration, object? apply) => ((Action<object>)apply!)(asset);

    /// <summary>
    /// The action is not run, so the figure keeps its look.
    /// </summary>
    static void OnFailed(string path, LoadStatus status, string error, object? apply) => EngineLog.Error("资源加载失败: " + path);

    static Sprite SpriteOf(object asset) =>
        AssetUtility.ToSprite(asset, Vector4.Zero) ?? throw new ArgumentException($"{asset} is no picture.");

    static Skeleton SkeletonOf(SceneObject figure) =>
        figure.Get<SkeletalPlayer>()?.Skeleton ?? throw new ArgumentException($"'{figure.Name}' is no skeletal figure.");

    static void Dress(SceneObject figure, string slotName, string attachmentName, Func<Slot, Attachment> makeAttachment)
    {
        var skeleton = SkeletonOf(figure);
        var slot = skeleton.FindSlot(slotName) ?? throw new ArgumentException($"'{figure.Name}' has no slot '{slotName}'.");
        var skin = new Skin(NewSkinName);
        // The attachment is made while the old skin is still on, since a clone copies what the
        // slot shows now. If making it throws, the skeleton is left as it was.
        skin.Set(skeleton.Data.FindSlot(slotName), attachmentName, makeAttachment(slot));
        skeleton.Skin = skin;
    }
}
