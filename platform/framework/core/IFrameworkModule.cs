namespace Halvrin.Tavrune.Framework.Core;

/// <summary>Something that the base component ticks every frame: a framework component, or a plain object.</summary>
public interface IFrameworkModule
{
    /// <summary>The highest is ticked first and shut down last.</summary>
    int Priority { get; }

    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();
}

/// <summary>The order of a tick: what arrives comes before what reacts to it.</summary>
public static class ModulePriority
{
    public const int Events = 100;
    public const int Network = 80;
    public const int Resources = 70;
    public const int Entities = 30;
    public const int Forms = 20;
    public const int Sounds = 10;
    public const int Procedures = 0;
}
