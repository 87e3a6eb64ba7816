namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Numbers as short text with a unit.</summary>
public static class StringNumExt
{
    const int byteStep = 1024;
    const int TenThousand = 10000;

    static readonly string[] mPostfix3 = ["无", "万", "亿"];
    static readonly string[] mPostfix2Bmp = ["0", "w", "y"];
    static readonly string[] postByteList = ["B", "KB", "MB", "GB", "TB"];
    static readonly NumSplit mNumSplit = new(mPostfix3);
    static readonly NumSplit mByteSplit = new(byteStep, postByteList);
    static readonly NumSplit mByteSplit2 = new(byteStep, postByteList);

    static StringNumExt() => mByteSplit2.SetFloatByte(2);

    public static string ToNumStr(this long value) => mNumSplit.ToNumStr(value);

    public static string ToNumStr(this int value) => mNumSplit.ToNumStr(value);

    public static string ToNumStr(this uint value) => mNumSplit.ToNumStr(value);

    /// <summary>1536 gives "2KB".</summary>
    public static string ToByteViewStr(this long bytes) => mByteSplit.ToNumStr(bytes);

    /// <summary>1536 gives "1.50KB".</summary>
    public static string ToByteViewStr2(this long bytes) => mByteSplit2.ToNumStr(bytes);

    /// <summary>For bitmap fonts, which have digits and a few letters: 12345 gives "1w".</summary>
    public static string ToNumBmpStr(this long value) => value switch
    {
        0 => mPostfix2Bmp[0],
        >= TenThousand => value / TenThousand + mPostfix2Bmp[1],
        _ => value.ToString(),
    };

    /// <summary>
    /// The whole quotient by the last step that fits, with that step's unit. A smaller value takes the first unit.
    /// </summary>
    public static string ToNumAroundStr(this long value, IList<long> stepList, IList<string> unitList)
    {
        var fitting = stepList.TakeWhile(step => value / step >= 1).Count();
        return fitting == 0 ? value + unitList[0] : value / stepList[fitting - 1] + unitList[fitting - 1];
    }

    /// <summary>Cuts digits off for a unit. Steps are digit counts: with 5 for ten thousand, "123456" keeps "12".</summary>
    public static string ToNumAroundStr(this string digits, Func<int, int> steps, Func<int, string> unitFunc, int count)
    {
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentNullException.ThrowIfNull(unitFunc);
        if (digits.Length == 0)
            return digits;
        var unit = 0;
        while (unit < count && steps(unit) <= digits.Length)
            unit++;
        var cut = unit == 0 ? 0 : steps(unit - 1) - 1;
        return digits[..^cut] + unitFunc(unit);
    }

    public static string[] Split(string text, params string[] separators) => text.Split(separators, StringSplitOptions.None);
}

public static class NumUtil
{
    /// <summary>With group separators.</summary>
    public static string ToNString(this long value) => $"{value:N0}";
}
