namespace Halvrin.Tavrune.Engine.Inputs;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>A finger in this frame, with its movement since the last.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>The finger that the left mouse button stands for.</summary>
    public const int MouseFinger = 0;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
