namespace Halvrin.Tavrune.Engine.Text;

/// <summary>The weight and slant of a typeface.</summary>
[Flags]
public enum FontStyle
{
    Plain = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
