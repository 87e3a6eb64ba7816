using Halvrin.Tavrune.Engine.Text;

namespace Halvrin.Tavrune.Client.Game.UI.Inputs.Texts;

/// <summary>Lays out or measures any text as a text graphic would, with the settings that it had when this was made.</summary>
public sealed class PreBindSettingTextGenerator(TextGraphic text)
{
    readonly TextLayout m_TextGenerator = new();
    readonly TextSettings m_TextGenerationSettings = text.SettingsFor(default);

    public int characterCount => m_TextGenerator.CharacterCount;

    public int vertexCount => m_TextGenerator.VertexCount;

    public int characterCountVisible => m_TextGenerator.VisibleCharacterCount;

    public int lineCount => m_TextGenerator.LineCount;

    public float fontSizeUsedForBestFit => m_TextGenerator.SizeUsed;

    public Rect rectExtents => m_TextGenerator.Extents;

    /// <summary>In layout units, which are screen pixels.</summary>
    public float GetPreferredWidth(string str) => m_TextGenerator.PreferredWidth(str ?? "", m_TextGenerationSettings);

    /// <summary>In layout units, which are screen pixels.</summary>
    public float GetPreferredHeight(string str) => m_TextGenerator.PreferredHeight(str ?? "", m_TextGenerationSettings);

    public bool Populate(string str)
    {
        m_TextGenerator.Arrange(str ?? "", m_TextGenerationSettings);
        return true;
    }

    /// <summary>The layout has nothing to warn of, so the context goes unused.</summary>
    public bool PopulateWithErrors(string str, SceneObject context) => Populate(str);

    public void Invalidate() => m_TextGenerator.Clear();
}
