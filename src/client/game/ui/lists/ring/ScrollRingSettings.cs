namespace Halvrin.Tavrune.Client.Game.UI.Lists.Ring;

public partial class ScrollRingList
{
    public enum DragDir
    {
        ToNegative = -1,
        None = 0,
        ToPositive = 1,
    }

    public enum ScrollDir
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum OffsetDir
    {
        Negative = -1,
        Positive = 1,
    }

    /// <summary>How the tangents of a curve's key were made; kept with the key, it does not change the curve's values.</summary>
    public enum TangentMode
    {
        FreeSmooth = 0,
        Broken = 1,
        Auto = 34,
    }

    public sealed class ScrollSetting
    {
        public ScrollDir direction = ScrollDir.Horizontal;

        /// <summary>The ring's size: positions along the axis are ring-curve values times this, and a drag this long is a turn.</summary>
        public float area;

        /// <summary>Ratio a second of automatic turning.</summary>
        public float speed = 1;
    }

    public sealed class CellSetting
    {
        public bool enableClickCell = true;
        public bool enableClickScroll = true;
        public bool moveToCenterOnClick = true;
        public bool enableScale;
        public float scaleCoefficient = 1;
    }

    public sealed class OffsetSetting
    {
        public bool enable;
        public float area;
        public OffsetDir direction = OffsetDir.Positive;
    }

    public sealed class StartSetting
    {
        /// <summary>Cells are made from the template for the scripts' count; otherwise the container's children are the cells.</summary>
        public bool createCellByData;

        public int dataCount;

        /// <summary>With <see cref="createCellByData"/>, uses the count above at start and ignores the scripts' refreshes.</summary>
        public bool debug;
    }

    /// <summary>A key and the mode its tangents were made in.</summary>
    public readonly record struct RingKey(CurveKey Key, TangentMode Mode);

    static readonly RingKey[] RingKeys =
    [
        new(new(0, 0, 1, 1), TangentMode.FreeSmooth), new(new(0.25f, 0.25f, 1, -1), TangentMode.FreeSmooth),
        new(new(0.5f, 0, -1, -1), TangentMode.FreeSmooth), new(new(0.75f, -0.25f, -1, 1), TangentMode.FreeSmooth),
        new(new(1, 0, 1, -1), TangentMode.FreeSmooth),
    ];

    static readonly RingKey[] OffsetKeys =
    [
        new(new(0, 0, 1, 1), TangentMode.Broken), new(new(0.5f, 1, 1, -1), TangentMode.Broken),
        new(new(1, 0, -1, -1), TangentMode.Broken),
    ];

    static readonly RingKey[] ScaleKeys =
    [
        new(new(0, 1, 1, -1), TangentMode.Auto), new(new(0.5f, 0.5f, -1, 1), TangentMode.Broken),
        new(new(1, 1, 1, -1), TangentMode.Auto),
    ];

    static Curve Make(RingKey[] keys) => new(keys.Select(key => key.Key));
}
