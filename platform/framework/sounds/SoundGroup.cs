namespace Halvrin.Tavrune.Framework.Sounds;

/// <summary>Sounds of one kind. Its settings apply to those that are playing too.</summary>
public sealed class SoundGroup
{
    public const int DefaultCapacity = 16;

    internal SoundGroup(string name, int capacity) => (Name, Capacity) = (name, capacity);

    public string Name { get; }

    /// <summary>How many sounds it plays at once.</summary>
    public int Capacity { get; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;
}
