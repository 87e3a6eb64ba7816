namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>The root canvas has changed its size.</summary>
public sealed class GameScreenSizeChangeEventArgs : GameEvent<GameScreenSizeChangeEventArgs>;
