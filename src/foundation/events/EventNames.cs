/*
 * Holds the texts under which events are added and fired, grouped in classes without logic. The
 * router compares the texts, not the constant names, so both sides must use the same text, and two
 * constants that share one would share their handlers. Nothing here fixes the arguments: the first
 * handler added to a name sets the delegate type for the rest.
 */
namespace Halvrin.Tavrune.Foundation.Events;

public static class UIEvent
{
    /// <summary>
    /// The prefix is not the class name here, and it alone keeps this text apart from that of
    /// SlipPage.
    /// </summary>
    public const string ChangePage = "Pager.ChangePage";
    public const string SlipPage = "Slipper.ChangePage";
}

public static class InventoryEvent
{
    /// <summary>
    /// A const is copied into the assemblies that use it, so after a changed text they must be
    /// rebuilt as well.
    /// </summary>
    public const string UseItems = "InventoryEvent.UseItems";
    public const string DelItems = "InventoryEvent.DelItems";
    public const string DelAllItem = "InventoryEvent.DelAllItem";
    public const string SaleItems = "InventoryEvent.SaleItems";
    public const string StrengthItem = "InventoryEvent.StrengthItem";
    public const string ShowItem = "InventoryEvent.ShowItem";
    public const string SplitItem = "InventoryEvent.SplitItem";
    public const string UpdateItemGrid = "InventoryEvent.UpdateItemGrid";
    public const string UpdateItemAllGrid = "InventoryEvent.UpdateItemAllGrid";
    public const string OnChangeEquip = "InventoryEvent.OnChangeEquip";
    public const string ShowTip = "InventoryEvent.ShowTip";
}

public static class SettingEvent
{
    public const string MotityMusicVolume = "SettingEvent.MotityMusicVolume";
    public const string MotitySoundVolume = "SettingEvent.MotitySoundVolume";
    public const string SaveVolume = "SettingEvent.SaveVolume";
    public const string UIUpPlaySound = "SettingEvent.UIUpPlaySound";
    public const string UIDownPlaySound = "SettingEvent.UIDownPlaySound";
    public const string BuildSoundEnvironment = "SettingEvent.BuildSoundEnvironment";
    public const string FreeSoundEnvironment = "SettingEvent.FreeSoundEnvironment";
    public const string PlayBackGroundMusic = "SettingEvent.PlayBackGroundMusic";
    public const string ChangeMusic = "SettingEvent.ChangeMusic";
    /// <summary>
    /// Separate names for ID and clip let the two take handlers of different types, which one name
    /// would refuse.
    /// </summary>
    public const string LogicPlaySoundByID = "SettingEvent.LogicPlaySoundByID";
    public const string LogicPlaySoundByClip = "SettingEvent.LogicPlaySoundByClip";
}

public static class VersionEvent
{
    public const string AddMD5Content = "VersionEvent.AddMD5Content";
    public const string GetContentMD5 = "VersionEvent.GetContentMD5";
}

public static class MarketEvent
{
    public const string OpenBuy = "MarketEvent.OpenBuy";
    /// <summary>
    /// Names match whole and by case, so a listener for Buy does not hear PreviewBuy or WingBuy.
    /// </summary>
    public const string Buy = "MarketEvent.Buy";
    public const string DownloadMarket = "MarketEvent.DownloadMarket";
    public const string HotList = "MarketEvent.HotList";
    public const string JewelList = "MarketEvent.JewelList";
    public const string ItemList = "MarketEvent.ItemList";
    public const string BuyNum = "MarketEvent.BuyNum";
    /// <summary>
    /// The constant and its text are spelled differently; only the text counts when events are
    /// matched.
    /// </summary>
    public const string LigthArrow = "MarketEvent.LightArrow";
    public const string OpenWithJewel = "MarketEvent.OpenWithJewel";
    public const string OpenWithWing = "MarketEvent.OpenWithWing";
    public const string DrawLevelPacks = "MarketEvent.DrawLevelPacks";
    public const string WingList = "MarketEvent.WingList";
    public const string Preview = "MarketEvent.Preview";
    public const string PreviewBuy = "MarketEvent.PreviewBuy";
    public const string WingBuy = "MarketEvent.WingBuy";
    public const string DownloadLoginMarket = "MarketEvent.DownloadLoginMarket";
}
