/*
 * Fixes the numbers by which maze orders are known, and turns a number given by a script into a
 * new order object. AddMazeOrderFromLua looks the number up in ScriptOrders, lets the new order
 * parse the script's fields and passes it to AddMazeOrder, which stamps the player's id on it and
 * queues it for a later tick. A new script order needs a constant, a factory entry and a class
 * derived from BaseMazeOrder; with the constant alone, scripts cannot give it. Scripts pass these
 * numbers as plain integers, so a number in use cannot be changed on the C# side alone.
 */
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

public sealed partial class MazeLogicAdapter
{
    /// <summary>
    /// Being const, a value is built into the code that uses it, so other assemblies must be
    /// rebuilt when one changes. The numbers have gaps, such as 2, 5, 6 and 10, and do not follow
    /// from the place in the list. They must stay distinct: ScriptOrders is filled through its
    /// indexer, where a repeated key raises no error and the later factory replaces the earlier.
    /// </summary>
    public const int ORDER_START_MAZE = 1;
    public const int ORDER_DIALOG_SELECT = 3;
    public const int ORDER_ENTER_MAZE = 4;
    public const int ORDER_REQUEST_LEAVE_MAZE = 7;
    /// <summary>
    /// Code that wants this order has to build it and call AddMazeOrder itself, since the script
    /// path finds no factory for 8.
    /// </summary>
    public const int ORDER_REQUEST_MAZE_SETTLEMENT = 8;
    public const int ORDER_SELECTION_PANEL_END = 9;
    public const int ORDER_SELL_ITEM = 11;
    public const int ORDER_SHOP_BUY = 12;
    /// <summary>
    /// The rune shop has numbers of its own: 13 makes a ShopRefreshOrder but 62 a
    /// RuneShopRefreshOrder, and 12 and 50 differ in the same way.
    /// </summary>
    public const int ORDER_SHOP_REFRESH = 13;
    /// <summary>
    /// For example, a script gives 14 with a table of fields: the factory makes a UseItemOrder,
    /// which parses the fields and is queued if a run is current. The factory makes a new object
    /// per call because the order carries its own fields and player id while it waits in the queue.
    /// </summary>
    public const int ORDER_USE_ITEM = 14;
    /// <summary>
    /// The spelling matches DestoryItemOrder, so a search for the usual spelling finds neither.
    /// </summary>
    public const int ORDER_DESTORY_ITEM = 15;
    public const int ORDER_REVIVE = 16;
    public const int ORDER_CHOOSE_CARD = 19;
    public const int ORDER_OPEN_SHOP = 20;
    public const int ORDER_AFK = 22;
    public const int ORDER_CHAT = 23;
    public const int ORDER_END_JUDGE = 26;
    /// <summary>
    /// The class behind this number is TurnTableEndOrder, not one named after the result.
    /// </summary>
    public const int ORDER_TURNTABLE_RESULT = 27;
    public const int ORDER_CHOOSE_WEATHER = 28;
    public const int ORDER_CHOOSE_WISH = 29;
    public const int ORDER_START_GATHER_GAME_ORDER = 32;
    public const int ORDER_SUBMIT_ITEM = 35;
    public const int ORDER_MOVE_TO = 43;
    public const int ORDER_MOVE_ARRIVED = 44;
    public const int ORDER_DOLL_REVIVE = 45;
    public const int ORDER_CHOOSE_RUNE = 46;
    public const int ORDER_STRENGTH_RUNE = 47;
    public const int ORDER_CLOSE_STRENGTH_RUNE = 48;
    public const int ORDER_REPLACE_RUNE = 49;
    public const int ORDER_RUNE_SHOP_BUY = 50;
    public const int ORDER_CLOSE_RUNE_SHOP = 51;
    public const int ORDER_SCREEN_SWITCH_FINISH = 52;
    public const int ORDER_ELEMENT_STATE_TRIGGER = 53;
    public const int ORDER_QUICK_FIGHT_CHECK = 54;
    /// <summary>
    /// Makes an ElementIntroductionEndOrder; the constant says closed where the class says end.
    /// </summary>
    public const int ORDER_ELEMENT_INTRODUCTION_CLOSED = 55;
    public const int ORDER_QTE = 57;
    public const int ORDER_ENDCLOCK_ORDER = 58;
    public const int ORDER_REMAKE_RUNE = 59;
    public const int ORDER_REMAKE_CHOOSE_RUNE = 60;
    public const int ORDER_CLOSE_MAZE_STAGE = 61;
    public const int ORDER_RUNE_SHOP_REFRESH = 62;
    public const int ORDER_COLLISION_CHECK_TRIGGER = 63;
    public const int ORDER_DUMP_EQUIPMENT = 64;
    public const int ORDER_WEAR_EQUIPMENT = 65;
    public const int ORDER_CHANGE_DOLL_POSITION = 66;
    public const int ORDER_CHANGE_DOLL_SKILL = 67;

    /// <summary>The orders that scripts can give. The numbers of the settlement and of the gathering game have none.</summary>
    static readonly Dictionary<int, Func<BaseMazeOrder>> ScriptOrders = new()
    {
        [ORDER_START_MAZE] = () => new StartMazeOrder(),
        [ORDER_DIALOG_SELECT] = () => new DialogSelectOrder(),
        [ORDER_ENTER_MAZE] = () => new EnterMazeOrder(),
        [ORDER_REQUEST_LEAVE_MAZE] = () => new RequestLeaveMazeOrder(),
        [ORDER_SELECTION_PANEL_END] = () => new SelectionPanelEndOrder(),
        [ORDER_SELL_ITEM] = () => new SellItemOrder(),
        [ORDER_SHOP_BUY] = () => new ShopBuyOrder(),
        [ORDER_SHOP_REFRESH] = () => new ShopRefreshOrder(),
        [ORDER_USE_ITEM] = () => new UseItemOrder(),
        [ORDER_DESTORY_ITEM] = () => new DestoryItemOrder(),
        [ORDER_REVIVE] = () => new ReviveOrder(),
        [ORDER_CHOOSE_CARD] = () => new ChooseCardOrder(),
        [ORDER_OPEN_SHOP] = () => new OpenShopOrder(),
        [ORDER_AFK] = () => new AFKOrder(),
        [ORDER_CHAT] = () => new ChatOrder(),
        [ORDER_END_JUDGE] = () => new EndJudgeOrder(),
        [ORDER_TURNTABLE_RESULT] = () => new TurnTableEndOrder(),
        [ORDER_CHOOSE_WEATHER] = () => new ChooseWeatherOrder(),
        [ORDER_CHOOSE_WISH] = () => new WishOrder(),
        [ORDER_SUBMIT_ITEM] = () => new SubmitItemOrder(),
        [ORDER_MOVE_TO] = () => new MoveToOrder(),
        [ORDER_MOVE_ARRIVED] = () => new MoveArrivedOrder(),
        [ORDER_DOLL_REVIVE] = () => new DollReviveOrder(),
        [ORDER_CHOOSE_RUNE] = () => new ChooseRuneOrder(),
        [ORDER_STRENGTH_RUNE] = () => new StrengthRuneOrder(),
        [ORDER_CLOSE_STRENGTH_RUNE] = () => new CloseStrengthRuneOrder(),
        [ORDER_REPLACE_RUNE] = () => new ReplaceRuneOrder(),
        [ORDER_RUNE_SHOP_BUY] = () => new RuneShopBuyOrder(),
        [ORDER_CLOSE_RUNE_SHOP] = () => new CloseRuneShopOrder(),
        [ORDER_SCREEN_SWITCH_FINISH] = () => new ScreenSwitchFinishOrder(),
        [ORDER_ELEMENT_STATE_TRIGGER] = () => new ElementStateTriggerOrder(),
        [ORDER_QUICK_FIGHT_CHECK] = () => new QuickFightCheckOrder(),
        [ORDER_ELEMENT_INTRODUCTION_CLOSED] = () => new ElementIntroductionEndOrder(),
        [ORDER_QTE] = () => new QTEOrder(),
        [ORDER_ENDCLOCK_ORDER] = () => new EndClockOrder(),
        [ORDER_REMAKE_RUNE] = () => new ReMakeRuneOrder(),
        [ORDER_REMAKE_CHOOSE_RUNE] = () => new ReMakeChooseRuneOrder(),
        [ORDER_CLOSE_MAZE_STAGE] = () => new CloseMazeStageOrder(),
        [ORDER_RUNE_SHOP_REFRESH] = () => new RuneShopRefreshOrder(),
        [ORDER_COLLISION_CHECK_TRIGGER] = () => new CollisionCheckTriggerOrder(),
        [ORDER_DUMP_EQUIPMENT] = () => new DumpEquipmentOrder(),
        [ORDER_WEAR_EQUIPMENT] = () => new WearEquipmentOrder(),
        [ORDER_CHANGE_DOLL_POSITION] = () => new ChangeDollPositionOrder(),
        [ORDER_CHANGE_DOLL_SKILL] = () => new ChangeDollSkillOrder(),
    };
}
