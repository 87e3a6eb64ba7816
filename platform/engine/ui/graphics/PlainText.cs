namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Shows its text exactly as it stands, which is what text from players needs.</summary>
public class PlainText() : TextGraphic(hasMarkup: false);
