/*
 * Supplies three kinds of effect that differ in where BaseEffect shows them. Each constructor
 * stores the placement, and Active, reached through Play, hands it to Show. NormalEffect and
 * UIEffect add the row's offset to a fixed position, whereas CameraEffect hangs on a camera's
 * transform and uses neither the row's offset nor its rotation. Timing, events and the watch for
 * the end stay in the base class.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>An effect at a place in the world.</summary>
public sealed class NormalEffect : BaseEffect
{
    readonly Vector3 _effectPos;
    readonly int _layer;
    readonly int _sortingLayer;
    readonly int _soyrtingNumber;
    readonly float _relativeScale;

    public NormalEffect(
        uint playID, int effectID, int parentEntityId, Vector3 effectPos, float delayPlayTime, float playTime,
        int layer, int sortingLayer, int sortingNumber, float relativeScale, bool notifyMask)
        : base(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask) =>
        (_effectPos, _layer, _sortingLayer, _soyrtingNumber, _relativeScale) =
            (effectPos, layer, sortingLayer, sortingNumber, relativeScale);

    /// <summary>
    /// The offset is added unrotated: a row offset of (0, 1, 0) and a position of (3, 0, 0) give
    /// (3, 1, 0), whatever the row's rotation.
    /// </summary>
    protected override void Active() => Show(
        Offset + _effectPos, _relativeScale, Rotation, LayerOrDefault(_layer), _sortingLayer, _soyrtingNumber, mountNode: null);
}

/// <summary>An effect at a world position that the UI camera sees. Its asset is measured in canvas units.</summary>
public sealed class UIEffect : BaseEffect
{
    /// <summary>The reference canvas is 750 high, and the UI camera sees 20 world units of height.</summary>
    internal const float CanvasUnitsPerWorldUnit = 37.5f;

    readonly Vector3 _effectPos;
    readonly int _sortingOrder;

    public UIEffect(
        uint playID, int effectID, int parentEntityId, Vector3 effectPos, int sortingOrder, float delayPlayTime, float playTime,
        bool notifyMask)
        : base(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask) =>
        (_effectPos, _sortingOrder) = (effectPos, sortingOrder);

    public SceneObject? EntityGO => GoEffectEntity;

    /// <summary>
    /// The scale turns canvas units into world units, so a part 75 wide becomes 2. Position and
    /// offset are not scaled and count as world units.
    /// </summary>
    protected override void Active() => Show(
        Offset + _effectPos, 1 / CanvasUnitsPerWorldUnit, Rotation,
        Constant.Layer.uiLayerID, Constant.SortingLayer.defaultID, _sortingOrder, mountNode: null);
}

/// <summary>An effect that moves with a camera.</summary>
public sealed class CameraEffect : BaseEffect
{
    Camera? _camera;
    readonly int _layer;
    readonly int _sortingLayer;
    readonly int _soyrtingNumber;

    public CameraEffect(
        uint playID, int effectID, Camera? camera, int parentEntityId, float delayPlayTime, float playTime,
        int layer, int sortingLayer, int sortingNumber)
        : base(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask: false) =>
        (_camera, _layer, _sortingLayer, _soyrtingNumber) = (camera, layer, sortingLayer, sortingNumber);

    public override void Destroy()
    {
        base.Destroy();
        // Lets go of the camera, in case someone still holds the stopped effect.
        _camera = null;
    }

    protected override void Active()
    {
        // Tested here and not in the constructor, because the camera may be destroyed during the
        // delay. Stop then queues the end event, so the manager still removes the effect.
        if (_camera.IsAlive())
            Show(Vector3.Zero, 1, Quaternion.Identity, LayerOrDefault(_layer), _sortingLayer, _soyrtingNumber, _camera.Transform);
        else
            Stop();
    }
}
