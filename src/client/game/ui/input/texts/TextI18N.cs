namespace Halvrin.Tavrune.Client.Game.UI.Inputs.Texts;

/// <summary>Puts a fixed text, in the player's language, into the text on its object once, when it is created.</summary>
public sealed class TextI18N : Component
{
    public const string FixedTextFunction = "CSharpInterface.GetFixedTextI18NValue";
    const string MissingIdError = "Text18N刷新出错。id == 0";

    [Authored] int m_Id = 0;

    /// <summary>0 stands for none.</summary>
    public int id => m_Id;

    protected override void OnCreate()
    {
        if (m_Id == 0)
        {
            EngineLog.Error(MissingIdError, this);
            return;
        }
        if (GameEntry.Lua.CallLuaFunction<string?>(FixedTextFunction, m_Id) is not { } text)
            return;
        // A rich text stands in only where there is no plain one.
        if (Get<PlainText>() is { } plain)
            plain.Text = text;
        else
            Get<RichText>()?.Text = text;
    }
}
