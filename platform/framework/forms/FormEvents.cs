namespace Halvrin.Tavrune.Framework.Forms;

/// <summary>How an opening ended.</summary>
public abstract class FormEvent<TSelf> : GameEvent<TSelf> where TSelf : FormEvent<TSelf>, new()
{
    public int SerialId { get; private set; }

    public string AssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    private protected TSelf Fill(FormOpening opening)
    {
        (SerialId, AssetName, UserData) = (opening.SerialId, opening.AssetName, opening.UserData);
        return (TSelf)this;
    }
}

public sealed class FormOpenedEvent : FormEvent<FormOpenedEvent>
{
    public Form Form { get; private set; } = null!;

    internal FormOpenedEvent Fill(FormOpening opening, Form form)
    {
        Form = form;
        return Fill(opening);
    }
}

public sealed class FormOpenFailedEvent : FormEvent<FormOpenFailedEvent>
{
    public string ErrorMessage { get; private set; } = "";

    internal FormOpenFailedEvent Fill(FormOpening opening, string errorMessage)
    {
        ErrorMessage = errorMessage;
        return Fill(opening);
    }
}
