namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>A clip to play, and the state to pass to afterwards, if any.</summary>
public sealed class AnimatorState(string name)
{
    public string Name => name;
    public Clip? Clip { get; set; }
    public float Speed { get; set; } = 1;
    public string? Next { get; set; }

    /// <summary>
    /// The trigger that leads here from any state; with <see cref="Is"/>, the integer that does so at that value.
    /// </summary>
    public string? When { get; set; }

    public int? Is { get; set; }

    /// <summary>The normalised time at which the passage to the next state begins.</summary>
    public float ExitTime { get; set; } = 1;

    /// <summary>The seconds that the passage takes.</summary>
    public float Fade { get; set; } = 0.2f;

    internal float Length => Clip is { Length: > 0 } ? Clip.Length : 1;
}

/// <summary>The states of an animator, in layers that play at once. Each layer starts in its first state.</summary>
public sealed class AnimatorController : EngineObject, IReadable<AnimatorController>
{
    public IReadOnlyList<IReadOnlyList<AnimatorState>> Layers { get; private init; } = [];
    public Clip[] Clips => [.. Layers.SelectMany(layer => layer).Select(state => state.Clip).OfType<Clip>().Distinct()];

    static AnimatorController IReadable<AnimatorController>.Read(AssetNode node)
    {
        node.Allow("states", "layers");
        return new() { Layers = [ReadLayer(node["states"]), .. node["layers"].Items.Select(ReadLayer)] };
    }

    static AnimatorState[] ReadLayer(AssetNode node)
    {
        var states = new List<AnimatorState>();
        foreach (var (name, entry) in node.Fields)
        {
            var state = entry.IsText ? new(name) { Clip = entry.As<Clip>() } : entry.Fill(new AnimatorState(name));
            if (state.Next is not null && !node[state.Next].Exists)
                throw entry["next"].Fault($"no state '{state.Next}'");
            if (state.Clip is { Name: "" })
                state.Clip.Name = name;
            states.Add(state);
        }
        return states.Count > 0 ? [.. states] : throw node.Fault("expected at least one state");
    }
}
