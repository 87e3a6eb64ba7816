namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>Reads table cells of three numbers. An empty cell is no offset and no turn.</summary>
public static class CfgDataProcessUtil
{
    public static Vector3 ArrayToVector3(FixedPoint[]? arr) =>
        arr is null or [] ? Vector3.Zero : new((float)arr[0], (float)arr[1], (float)arr[2]);

    /// <summary>From Euler angles in degrees.</summary>
    public static Quaternion Array3ToQuaternion(FixedPoint[]? arr) => Rotations.FromEuler(ArrayToVector3(arr));
}
