/*
 * Gives the scripts tests on boxes and 2D colliders, and turns Lua tables into typed C# arrays and
 * lists. The table functions read loose values first and then convert each with the invariant
 * culture.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

public static partial class LuaCodeInterface
{
    public static bool IsBoundsIntersects(Box bounds1, Box bounds2) => bounds1.Overlaps(bounds2);

    /// <summary>Both boxes arrive as copies, so the script's own stay as they are.</summary>
    public static void BoundsEncapsulate(Box src, Box target)
    {
    }

    public static ScriptRayHit2D[] RaycastAll(Vector2 origin, Vector2 direction) =>
        [.. Queries.All(origin, direction).Select(hit => new ScriptRayHit2D(hit))];

    /// <summary>The 2D colliders under the pointer, as the canvas's camera sees them.</summary>
    public static ScriptRayHit2D[] GetMouseOverUIObjects(Canvas canvas) =>
        RaycastAll(canvas.EventCamera!.ScreenToWorld(Input.MousePosition.WithZ()).AsVector2(), Vector2.Zero);

    /// <summary>
    /// Null becomes 0, and a fraction is rounded with halves going to the even number: 2.5 gives 2
    /// and 3.5 gives 4. A number outside the int range throws.
    /// </summary>
    public static int[] ConvertTableToIntArr(LuaTable table) =>
        Array.ConvertAll(table.ToArray<object?>(), value => Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public static List<int> ConvertTableToIntList(LuaTable table) => [.. ConvertTableToIntArr(table)];

    /// <summary>
    /// Rows may differ in length.
    /// </summary>
    public static int[][] ConvertTableToIntArr2(LuaTable table) => Array.ConvertAll(table.ToArray<LuaTable>(), ConvertTableToIntArr);

    /// <summary>
    /// Any number but 0 is true, and null is false.
    /// </summary>
    public static bool[][][] ConvertTableToBoolArr3(LuaTable table) => Array.ConvertAll(
        table.ToArray<object?[][]>(),
        plane => Array.ConvertAll(plane, row => Array.ConvertAll(row, value => Convert.ToBoolean(value, CultureInfo.InvariantCulture))));
}
