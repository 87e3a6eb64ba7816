using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Support.Game;

/// <summary>Saves of the run played on the device as a damaged disk or an old build could leave them, and an entry with each.</summary>
public static class DamagedSaves
{
    public const string SaveKey = "Maze.Warren.Save", IdKey = "Maze.Warren.Id", AsideKey = "Maze.Warren.Damaged";
    public const string Told = "Your saved run could not be taken up";

    /// <summary>Long enough for an entry on a loaded machine, which replays a save of any length that is allowed.</summary>
    const int EntryFrameBound = 1200;

    /// <summary>Each under a good id unless it says otherwise.</summary>
    public static readonly (string What, string Save, string Id)[] All =
    [
        ("no text of the form", "this is no save", "17"),
        ("an empty list", Pack(), "17"),
        ("a list holding null", Pack([null]), "17"),
        ("no init order", Pack(new SaveOrder { MazeFrame = 3 }), "17"),
        ("a frame far past any run", Pack(Init(), new SaveOrder { MazeFrame = 2_000_000_000 }), "17"),
        ("an id that is no number", Pack(Init(), new SaveOrder { MazeFrame = 3 }), "seventeen"),
    ];

    /// <summary>The errors that a save of no form logs, as it should.</summary>
    public static readonly string[] Errors = ["restoreMaze json is error"];

    /// <summary>From the city, into the warren on this device with the save; whether the player was told and could walk.</summary>
    public static bool Enter(RunningGame game, string save, string id)
    {
        GameEntry.Setting.SetString(SaveKey, save);
        GameEntry.Setting.SetString(IdKey, id);
        game.ClickText("The warren");
        game.ClickText("Here, on this device");
        try
        {
            game.Until(() => game.Shows(Told) && game.Shows(RunningGame.WalkHint), maxFrames: EntryFrameBound, what: "the entry");
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    static MazeInitOrder Init() => new() { ID = 17, CID = 100, RandomSeed = 5 };

    static string Pack(params BaseMazeOrder?[] orders) => RemoteLogicText.Pack(orders);
}
