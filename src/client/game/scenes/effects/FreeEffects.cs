namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>An effect at a place in the world.</summary>
public sealed class NormalEffect(
    uint playID, int effectID, int parentEntityId, Vector3 effectPos, float delayPlayTime, float playTime,
    int layer, int sortingLayer, int sortingNumber, float relativeScale, bool notifyMask)
    : BaseEffect(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask)
{
    protected override void Active() =>
        Show(Offset + effectPos, relativeScale, Rotation, LayerOrDefault(layer), sortingLayer, sortingNumber, mountNode: null);
}

/// <summary>An effect at a world position that the UI camera sees. Its asset is measured in canvas units.</summary>
public sealed class UIEffect(
    uint playID, int effectID, int parentEntityId, Vector3 effectPos, int sortingOrder, float delayPlayTime, float playTime,
    bool notifyMask)
    : BaseEffect(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask)
{
    /// <summary>The reference canvas is 750 high, and the UI camera sees 20 world units of height.</summary>
    internal const float CanvasUnitsPerWorldUnit = 37.5f;

    public SceneObject? EntityGO => GoEffectEntity;

    protected override void Active() => Show(
        Offset + effectPos, 1 / CanvasUnitsPerWorldUnit, Rotation,
        Constant.Layer.uiLayerID, Constant.SortingLayer.defaultID, sortingOrder, mountNode: null);
}

/// <summary>An effect that moves with a camera.</summary>
public sealed class CameraEffect(
    uint playID, int effectID, Camera? camera, int parentEntityId, float delayPlayTime, float playTime,
    int layer, int sortingLayer, int sortingNumber)
    : BaseEffect(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask: false)
{
    public override void Destroy()
    {
        base.Destroy();
        camera = null;
    }

    protected override void Active()
    {
        if (camera.IsAlive())
            Show(Vector3.Zero, 1, Quaternion.Identity, LayerOrDefault(layer), sortingLayer, sortingNumber, camera.Transform);
        else
            Stop();
    }
}
