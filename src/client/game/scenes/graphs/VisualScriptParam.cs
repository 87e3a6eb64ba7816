using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>
/// The parameters of the action or condition being run; one past the end reads as false, 0 or empty. All graphs share one such
/// object, so read it before doing anything that could update another graph.
/// </summary>
public interface IVisualScriptParam
{
    IVisualScriptNode? Node { get; }

    void SetData(IVisualScriptNode node, IVisualScriptBehavior behavior);

    bool getParamAsBoolean(int index);

    int GetParamAsInt(int index);

    float GetParamAsFloat(int index);

    double GetParamAsDouble(int index);

    string GetParamAsString(int index);
}

/// <inheritdoc cref="IVisualScriptParam"/>
public sealed class VisualScriptParam : IVisualScriptParam
{
    IVisualScriptNode? _node;
    IVisualScriptBehavior? _behavior;

    public IVisualScriptNode? Node => _node;

    internal IVisualScriptBehavior? Behavior => _behavior;

    string[] Args => Behavior?.Args ?? throw new FrameworkException($"The behavior '{Behavior?.Name}' has no parameters.");

    public void SetData(IVisualScriptNode node, IVisualScriptBehavior behavior) => (_node, _behavior) = (node, behavior);

    public string? GetBehaviorName() => Behavior?.Name;

    public bool getParamAsBoolean(int index) => GetParamAsString(index) == "true";

    public int GetParamAsInt(int index) => Number<int>(index);

    public float GetParamAsFloat(int index) => Number<float>(index);

    public double GetParamAsDouble(int index) => Number<double>(index);

    public string GetParamAsString(int index) => index < Args.Length ? Args[index] : "";

    public void Destroy() => (_node, _behavior) = (null, null);

    T Number<T>(int index) where T : INumber<T> =>
        index < Args.Length ? T.Parse(Args[index], CultureInfo.InvariantCulture) : T.Zero;
}
