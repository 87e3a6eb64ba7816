/*
 * Gives homeland code the numeric codes of conditions, decorations, planting land and tile
 * surfaces. Each class counts from 1 on its own, so an unset 0 matches none of them, and a number
 * has a meaning only together with its class: 2 is WEATHER as a condition but FLOOR as a tile.
 */
namespace Halvrin.Tavrune.Client.Shell.Constants;

public static partial class Constant
{
    public static class HomelandConditionType
    {
        public const int ROOM_STAY_VALUE = 1;
        public const int WEATHER = 2;
        public const int ROLE_STATE = 3;
        public const int ROLE_BELONG_ROOM = 4;
        public const int IN_THE_ROOM = 5;
        public const int ROLE_ACTION_VARIABLE = 6;
        public const int PLOT_WHETHER_OPEN = 7;
        public const int SP_ROLE_IN_CURRROOM = 8;
        public const int OTHER_ROLE_IN_CURRROOM = 9;
        public const int IS_WORKING = 10;
        public const int DATE = 11;
        public const int DRESS = 12;
    }

    public static class HomelandObjectType
    {
        /// <summary>
        /// The codes are not grouped by surface: the floor has 3 and 4, the wall 1, 2 and 6, so
        /// compare by name and not by range.
        /// </summary>
        public const int DECORATE_TYPE_WALLPAPER = 1;
        public const int DECORATE_TYPE_WALLDECORATION = 2;
        public const int DECORATE_TYPE_FLOOR = 3;
        public const int DECORATE_TYPE_STACKABLE_FLOOR_DECORATION = 4;
        public const int DECORATE_TYPE_FURNITURE = 5;
        public const int DECORATE_TYPE_STACKABLE_WALL_DECORATION = 6;
        public const int DECORATE_TYPE_CEILING_LAMP = 7;
    }

    public static class HomelandPlantType
    {
        public const int LAND_STATUS_IDLE = 1;
        public const int LAND_STATUS_INIT = 2;
        public const int LAND_STATUS_SEEDLING = 3;
        public const int LAND_STATUS_GROWING = 4;
        public const int LAND_STATUS_MATURE = 5;
    }

    public static class HomelandTileType
    {
        public const int WALL = 1;
        public const int FLOOR = 2;
        public const int CEILING = 3;
    }
}
