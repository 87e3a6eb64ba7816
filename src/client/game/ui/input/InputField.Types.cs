namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

public partial class InputField
{
    /// <summary>A preset of the line type, input type, keyboard kind and validation.</summary>
    public enum ContentType
    {
        Standard = 0,
        Autocorrected = 1,
        IntegerNumber = 2,
        DecimalNumber = 3,
        Alphanumeric = 4,
        Name = 5,
        EmailAddress = 6,
        Password = 7,
        Pin = 8,
        Custom = 9,
    }

    public enum InputType
    {
        Standard = 0,
        AutoCorrect = 1,
        Password = 2,
    }

    /// <summary>The rule that every added unit must pass.</summary>
    public enum CharacterValidation
    {
        None = 0,
        Integer = 1,
        Decimal = 2,
        Alphanumeric = 3,
        Name = 4,
        EmailAddress = 5,
    }

    public enum LineType
    {
        SingleLine = 0,
        MultiLineSubmit = 1,
        MultiLineNewline = 2,
    }

    /// <summary>What one key press leaves the edit in.</summary>
    public enum EditState
    {
        Continue = 0,
        Finish = 1,
    }

    /// <summary>Carries the value when editing ends.</summary>
    public class SubmitEvent : Signal<string>;

    /// <summary>Carries the value after each change.</summary>
    public class OnChangeEvent : Signal<string>;

    /// <summary>The unit to add at the index, perhaps changed, or 0 to refuse it.</summary>
    public delegate char OnValidateInput(string text, int charIndex, char addedChar);
}
