namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>The source of all times.</summary>
public interface IClock
{
    /// <summary>Since the host started; never goes back.</summary>
    double Seconds { get; }

    DateTime LocalNow { get; }
}
