namespace Halvrin.Tavrune.Engine.Text;

/// <summary>One of nine places in a rectangle, row by row from the top.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>0 at the left, 0.5 in the middle, 1 at the right.</summary>
        public float FromLeft => (int)alignment % 3 / 2f;

        /// <summary>0 at the top, 0.5 in the middle, 1 at the bottom.</summary>
        public float FromTop => (int)alignment / 3 / 2f;
    }
}
