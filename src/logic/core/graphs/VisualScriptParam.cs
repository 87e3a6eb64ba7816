/*
 * Gives registered functions typed access to the texts of the behaviour being run. One instance is
 * refilled through SetData before each action or link test, so a function must read its values
 * during the call and not keep the object for later.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The parameters of the action or condition being run. One that is not there reads as false, 0 or empty.</summary>
public interface IVisualScriptParam
{
    VisualScriptNode? Node { get; }

    void SetData(VisualScriptNode node, VisualScriptBehavior behavior);

    bool getParamAsBoolean(int index);

    int GetParamAsInt(int index);

    FixedPoint GetParamAsFloat(int index);

    string GetParamAsString(int index);
}

sealed class VisualScriptParam : IVisualScriptParam
{
    VisualScriptNode? _node;
    VisualScriptBehavior? _behavior;

    public VisualScriptNode? Node => _node;

    public VisualScriptBehavior? Behavior => _behavior;

    string[] Args => _behavior?.Args ?? [];

    public void SetData(VisualScriptNode node, VisualScriptBehavior behavior) => (_node, _behavior) = (node, behavior);

    /// <summary>
    /// Only the exact text "true" counts; "True" and "1" read as false.
    /// </summary>
    public bool getParamAsBoolean(int index) => GetParamAsString(index) == "true";

    /// <summary>
    /// Only an index past the end gives 0; a text that is present but no integer throws.
    /// </summary>
    public int GetParamAsInt(int index) => index < Args.Length ? Args.IntAt(index) : 0;

    public FixedPoint GetParamAsFloat(int index) => index < Args.Length ? Args.FixedAt(index) : 0;

    public string GetParamAsString(int index) => index < Args.Length ? Args[index] : "";
}
