namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>How far a recognizer has come. Scripts compare these numbers.</summary>
public enum GestureState
{
    Possible = 1,
    Began = 2,
    Executing = 4,
    Ended = 8,

    /// <summary>Complete, but waiting for another recognizer to fail.</summary>
    EndPending = 16,
    Failed = 32,
}
