namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>Where the arguments of a call from a script lie on the stack.</summary>
readonly record struct Arguments(int First, int Count);
