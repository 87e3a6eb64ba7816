namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>A finger, or the mouse with its button held, in screen pixels.</summary>
public readonly record struct GestureTouch(int Id, Vector2 Position);
