namespace Halvrin.Tavrune.Client.Game.Scenes.Inputs;

/// <summary>The back key or F1 was released.</summary>
public sealed class UserInputKeyEventArgs : GameEvent<UserInputKeyEventArgs>
{
    /// <summary>The number of a <see cref="Key"/>.</summary>
    public int KeyCode { get; private set; }

    public UserInputKeyEventArgs Fill(int keyCode)
    {
        KeyCode = keyCode;
        return this;
    }
}
