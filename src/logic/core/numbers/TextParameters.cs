using System.Globalization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Reads the parameter texts of buffs, skills and formulas. A missing or malformed one throws.</summary>
public static class TextParameters
{
    public static int IntAt(this string[] parameters, int index) => int.Parse(parameters[index], CultureInfo.InvariantCulture);

    public static FixedPoint FixedAt(this string[] parameters, int index) => FixedPoint.Parse(parameters[index]);

    public static int[] ToInts(this string[] parameters) =>
        Array.ConvertAll(parameters, text => int.Parse(text, CultureInfo.InvariantCulture));
}
