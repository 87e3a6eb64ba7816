/*
 * Carries a trigger's two values to the event's listeners; only Fill sets them, returning the
 * event so that it can be fired in one expression.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>A button with a <see cref="ButtonTrigger"/> was clicked.</summary>
public sealed class ButtonTriggerEventArgs : GameEvent<ButtonTriggerEventArgs>
{
    public int valueInt { get; private set; }

    public string valueString { get; private set; } = "";

    public ButtonTriggerEventArgs Fill(int valueInt, string valueString)
    {
        (this.valueInt, this.valueString) = (valueInt, valueString);
        return this;
    }
}
