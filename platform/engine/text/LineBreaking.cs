namespace Halvrin.Tavrune.Engine.Text;

/// <summary>
/// Where a line may break: after spaces and hyphens, and around ideographs unless punctuation would be stranded.
/// </summary>
static class LineBreaking
{
    const string NeverFirst = ",.!?:;)]}%…、。，．！？：；）】》」』〉”’～·ー";
    const string NeverLast = "([{（【《「『〈“‘";

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\u3000';

    public static bool AllowsBreakBetween(char before, char after)
    {
        if (IsSpace(after) || char.IsLowSurrogate(after))
            return false;
        if (IsSpace(before))
            return true;
        if (NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return (before is '-' or '—' && !char.IsDigit(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');
}
