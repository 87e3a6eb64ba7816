namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>One way to call a host function.</summary>
interface IOverload
{
    const int NoFit = int.MinValue;

    /// <summary>How well the arguments fit; higher is better.</summary>
    int Score(Arguments arguments);

    /// <summary>Makes the call and pushes its results.</summary>
    void Invoke(Arguments arguments);
}
