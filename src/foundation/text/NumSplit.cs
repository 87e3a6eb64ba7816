namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Writes a number in the largest unit that it fills; each unit is <c>step</c> times the one before.</summary>
public class NumSplit(double step, string[] postList)
{
    const double DefaultStep = 1000;

    readonly double[] stepList = [.. postList.Select((_, i) => Math.Pow(step, i + 1))];
    int mFloatByte;
    string formatStr = "{0:F0}{1}";

    public NumSplit(string[] postList) : this(DefaultStep, postList) { }

    /// <summary>Sets the number of decimals.</summary>
    public void SetFloatByte(int decimals)
    {
        if (decimals == mFloatByte)
            return;
        mFloatByte = decimals;
        formatStr = "{0:F" + decimals + "}{1}";
    }

    public string ToNumStr(long value)
    {
        // The last unit takes whatever is too large for it.
        var unit = 0;
        while (unit < postList.Length - 1 && value >= StepFunc(unit))
            unit++;
        return string.Format(formatStr, unit == 0 ? value : (object)((double)value / StepFunc(unit - 1)), UnitFunc(unit));
    }

    /// <summary>The value at which the unit after this one begins.</summary>
    protected virtual long StepFunc(int index) => (long)stepList.Get(index, loged: false);

    protected virtual string UnitFunc(int index) => postList[index];
}
