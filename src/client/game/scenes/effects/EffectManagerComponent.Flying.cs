/*
 * Flies an effect by mounting it on a pooled carrier and tweening the carrier. FlyEffect takes or
 * builds a carrier, starts a mount-point effect on it and leaves the movement to TweenUtil. On
 * arrival it stops the effect, parks the carrier and then calls back.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

public sealed partial class EffectManagerComponent
{
    const int MaxIdleVehicles = 10;
    const string RootPointName = "Point_Root";

    readonly Queue<SceneObject> m_VehiclePool = [];

    /// <summary>Moves an effect from one point to another on a carrier object, which the callback receives.</summary>
    public void FlyEffect(
        int effectID, Vector3 startPos, Vector3 endPos, float duration, int layer = 0, int sortingNumber = 0,
        float delayPlayTime = 0, int sortingLayerID = 0, float relativeScale = 1,
        Action<SceneObject>? onComplete = null, bool isRandomBezier = false)
    {
        var vehicle = m_VehiclePool.TryDequeue(out var idle) ? idle : CreateVehicle(effectID);
        (vehicle.Active, vehicle.Transform.Position) = (true, startPos);
        // A play time of 0 means the row's own, so the effect may end before the carrier arrives;
        // StopEffect then ignores the id.
        var playId = PlayMountPointEffect(
            effectID, Constant.MountPoint.PointRoot, parentEntityId: 0, vehicle, delayPlayTime, playTime: 0,
            layer, sortingLayerID, sortingNumber, relativeScale);
        TweenUtil.TweenPosition(vehicle, duration, startPos, endPos, OnArrived, isRandomBezier);

        void OnArrived(SceneObject _)
        {
            // Comes before parking, so that the effect is told to hide before its mount is
            // deactivated or destroyed.
            StopEffect(playId);
            Park(vehicle);
            onComplete?.Invoke(vehicle);
        }
    }

    SceneObject CreateVehicle(int effectID)
    {
        var vehicle = new SceneObject($"EffectVehicle[{effectID}]");
        new SceneObject(RootPointName).Transform.SetParent(vehicle.Transform, keepWorldPose: false);
        vehicle.Transform.SetParent(Transform, keepWorldPose: false);
        return vehicle;
    }

    void Park(SceneObject vehicle)
    {
        // Limits idle carriers, not those in flight: with ten waiting, the next to arrive is
        // destroyed.
        if (m_VehiclePool.Count >= MaxIdleVehicles)
        {
            vehicle.DestroyNow();
            return;
        }
        vehicle.Active = false;
        m_VehiclePool.Enqueue(vehicle);
    }
}
