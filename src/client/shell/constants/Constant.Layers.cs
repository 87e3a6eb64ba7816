/*
 * Names the layers for objects, sorting and forms, and looks up numeric ids by name. Layer.Define
 * and SortingLayer.Define register names, and the ID properties ask the registry anew at each
 * read, so the Define calls have to come before lookups of the names they register. UILayer lists
 * the form groups from back to front, and UI and Engine hold depth steps and the limits of a
 * sorting order.
 */
namespace Halvrin.Tavrune.Client.Shell.Constants;

public static partial class Constant
{
    public static class Layer
    {
        public const string DEFAULT = "Default";
        public const string UI = "UI";
        public const string TERRAIN = "Terrain";
        public const string ELEMENT = "Element";
        public const string BATTLE_ELEMENT = "BattleElement";
        public const string BATTLE_EFFECT = "BattleEffect";
        public const string EFFECT = "Effect";
        public const string UNVISIBLE = "UnVisible";

        /// <summary>The still part of a scene's backdrop, which a camera with <see cref="StillLayers"/> keeps as a picture.</summary>
        public const string BACKDROP = "Backdrop";

        /// <summary>
        /// DEFAULT and UI are looked up like the rest, but Define does not register them, so the
        /// registry must know them by other means.
        /// </summary>
        public static int defaultLayerID => Layers.Find(DEFAULT);
        public static int uiLayerID => Layers.Find(UI);
        public static int terrainLayerID => Layers.Find(TERRAIN);
        public static int elementLayerID => Layers.Find(ELEMENT);
        public static int battleElementLayerID => Layers.Find(BATTLE_ELEMENT);
        public static int battleEffectLayerID => Layers.Find(BATTLE_EFFECT);
        public static int effectLayerID => Layers.Find(EFFECT);
        public static int unvisibleLayerID => Layers.Find(UNVISIBLE);

        internal static void Define()
        {
            const int FirstOwnLayer = 8;
            // The number comes from the place in this array: TERRAIN gets 8 + 0 = 8, ELEMENT 9,
            // and BACKDROP, at index 6, gets 14. Inserting a name in the middle shifts the numbers
            // of those after it; appending leaves them alone.
            foreach (var (index, name) in new[] { TERRAIN, ELEMENT, BATTLE_ELEMENT, BATTLE_EFFECT, EFFECT, UNVISIBLE, BACKDROP }.Index())
                Layers.Define(FirstOwnLayer + index, name);
        }
    }

    public static class SortingLayer
    {
        public const string DEFAULT = "Default";
        public const string TERRAIN = "Terrain";
        public const string TERRAIN_DECORATION = "TerrainDecoration";
        public const string TERRAIN_EFFECT = "TerrainEffect";
        public const string ELEMTNT = "Element";
        public const string ELEMENT_DECORATION = "ElementDecoration";
        public const string ELEMENT_EFFECT = "ElementEffect";
        public const string TOP = "Top";
        public const string UI = "UI";
        public const string EFFECT = "Effect";

        public static int defaultID => SortingLayers.RankOf(DEFAULT);
        public static int terrainID => SortingLayers.RankOf(TERRAIN);
        public static int terrainDecorationID => SortingLayers.RankOf(TERRAIN_DECORATION);
        public static int terrainEffectID => SortingLayers.RankOf(TERRAIN_EFFECT);
        public static int elementID => SortingLayers.RankOf(ELEMTNT);
        public static int elementDecorationID => SortingLayers.RankOf(ELEMENT_DECORATION);
        public static int elementEffectID => SortingLayers.RankOf(ELEMENT_EFFECT);
        public static int topID => SortingLayers.RankOf(TOP);
        public static int uiID => SortingLayers.RankOf(UI);
        public static int effectID => SortingLayers.RankOf(EFFECT);

        /// <summary>
        /// Only names are passed, without numbers, so their order is the one thing here that can
        /// set their ranks. A new sorting layer has to be put at its place in this list as well as
        /// declared above.
        /// </summary>
        internal static void Define() => SortingLayers.Define(
            DEFAULT, TERRAIN, TERRAIN_DECORATION, TERRAIN_EFFECT, ELEMTNT, ELEMENT_DECORATION, ELEMENT_EFFECT, TOP, UI, EFFECT);
    }

    /// <summary>The groups of forms, from the back. A group's depth is its index.</summary>
    public static class UILayer
    {
        public const string Bottom = "Bottom";
        public const string DefaultUI = "DefaultUI";
        public const string UI = "UI";
        public const string Mid = "Mid";
        public const string Tooltip = "Tooltip";
        public const string Top = "Top";
        public const string AboveAll = "AboveAll";

        /// <summary>
        /// Bottom has index 0 and AboveAll index 6, so inserting a group changes the depth of those
        /// listed after it.
        /// </summary>
        public static readonly string[] Layers = [Bottom, DefaultUI, UI, Mid, Tooltip, Top, AboveAll];
    }

    public static class UI
    {
        /// <summary>
        /// One group step is worth 1000 / 10 = 100 form steps, so change either value with the
        /// other in mind.
        /// </summary>
        public const int DepthBetweenGroup = 1000;
        public const int DepthBetweenUI = 10;
        public const int UIPosZ = 100;
        public const int TypeTransitionEffectNone = 0;
        public const int TypeTransitionEffectOpenClose = 1;
        public const int TypeTransitionEffectClose = 2;
    }

    public static class Engine
    {
        public const int SortingOrderMinValue = short.MinValue;
        public const int SortingOrderMaxValue = short.MaxValue;
    }
}
