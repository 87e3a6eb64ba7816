namespace Halvrin.Tavrune.Support.Game;

// A round through every mode that the city leads to, back to where it began.
public sealed partial class RunningGame
{
    /// <summary>Long enough for the sounds of a round to fade and for released forms and entities to leave their pools.</summary>
    const double SettleSeconds = 5;

    /// <summary>The name that the login form offers.</summary>
    const string LoginName = "Traveller";

    /// <summary>The places that a round visits, each entered and left as a player would.</summary>
    public static readonly string[] Modes = ["loft", "gallery", "castle", "maze", "battle"];

    static readonly Dictionary<string, string> ModeForms = new()
    {
        ["loft"] = "GirlUI",
        ["gallery"] = "GalleryUI",
        ["castle"] = "HomeUI",
        ["battle"] = "BattleUI",
    };

    /// <summary>The sample's first monster team, which the party can beat.</summary>
    const int PracticeTeam = 300;

    int practices;

    /// <summary>Logs in and lets pooled instances go as soon as they are released, so that what stays is what is held.</summary>
    public void StartTour()
    {
        UntilOpen("LoginUI");
        (GameEntry.Entity.InstanceExpireTime, GameEntry.Entity.InstanceAutoReleaseInterval) = (0, 0);
        (GameEntry.UICom.InstanceExpireTime, GameEntry.UICom.InstanceAutoReleaseInterval) = (0, 0);
        LogIn();
    }

    /// <summary>From the city, through each mode, or those given, and back, ending settled in the city.</summary>
    public void PlayRound(params string[] modes)
    {
        foreach (var mode in modes is [] ? Modes : modes)
        {
            Enter(mode);
            StepSeconds(1);
            Leave(mode);
        }
        StepSeconds(SettleSeconds);
    }

    /// <summary>Goes from the city into a mode, by its entry in the city's menu; a fight is started by the script that would.</summary>
    public void Enter(string mode)
    {
        switch (mode)
        {
            case "loft":
                ClickText("Wren's loft");
                UntilInScene(SceneID.Girl);
                break;
            case "gallery":
                ClickText("Gallery");
                UntilOpen("GalleryUI");
                break;
            case "castle":
                ClickText("The castle");
                UntilInScene(SceneID.Home);
                UntilOpen("HomeUI");
                break;
            case "maze":
                ClickText("The warren");
                ClickText("Here, on this device");
                UntilInScene(SceneID.Maze);
                UntilOpen("MazeUI");
                break;
            case "battle":
                Lua($"require('Halvrin/Battle/Practice').Start({PracticeTeam}, {++practices})");
                UntilOpen("BattleUI");
                Until(() => FormOf("LoadingUI") is null, what: "the battle's stage is up");
                break;
            default:
                throw new ArgumentException($"There is no mode {mode}.", nameof(mode));
        }
    }

    /// <summary>
    /// Goes back from a mode into the city by the back key, as often as it takes: while a scene loads the key does
    /// nothing, and a reconnection can reload the scene that the player is in.
    /// </summary>
    public void Leave(string mode)
    {
        if (mode == "battle")
        {
            FinishBattle();
            return;
        }
        if (mode == "maze")
        {
            LeaveMaze();
            return;
        }
        const int MostPresses = 5;
        var form = ModeForms[mode];
        for (var presses = 0; !(IsInScene(SceneID.MainCity) && FormOf(form) is null); presses++)
        {
            if (presses == MostPresses)
                throw new TimeoutException($"After {MostPresses} presses of the back key, still not out of the {mode}.");
            Until(() => FormOf("LoadingUI") is null && (IsOpen(form) || IsInScene(SceneID.MainCity) && FormOf(form) is null),
                what: $"the {mode} or the city is shown");
            if (IsOpen(form))
            {
                Press(Key.Escape);
                StepSeconds(1);
            }
        }
        UntilInScene(SceneID.MainCity);
    }

    /// <summary>
    /// Plays the first hero's turn by clicks (the normal skill, and an enemy if it asks for one), skips to the end and goes
    /// on from the result.
    /// </summary>
    /// <param name="look">Called with a name where the battle is worth a look.</param>
    /// <param name="backTo">The scene that the battle was fought over.</param>
    public void FinishBattle(Action<string>? look = null, int backTo = SceneID.MainCity)
    {
        UntilShown("'s turn: choose a skill.");
        Click("BattleUI", "Skills/Normal");
        Step(2);
        if (Shows("Click an enemy"))
        {
            look?.Invoke("battle-target");
            var enemies = FormOf("BattleUI")!.Transform.Find("Enemies")!;
            Click(Enumerable.Range(0, enemies.ChildCount).Select(enemies.ChildAt).First(plate => plate.SceneObject.Active));
        }
        look?.Invoke("battle-cast");
        Click("BattleUI", "Top/Skip");
        Click("DialogUI", "Panel/Buttons/Confirm");
        UntilOpen("BattleResultUI");
        look?.Invoke("battle-result");

        // The hand-back waits for the stage to unload, which takes its own time, however few frames pass.
        Lua("""
            handedBack = false
            local stop
            stop = EventDispatcher.Listen("BattleFinished", function() handedBack = true stop() end)
            """);
        Click("BattleResultUI", "Panel/Continue");
        Until(() => Lua<bool>("return handedBack"), what: "the battle has handed back");
        Until(() => FormOf("BattleResultUI") is null && FormOf("BattleUI") is null, what: "the battle's forms have gone");
        UntilInScene(backTo);
    }

    /// <summary>The warren's word to a player who may walk.</summary>
    public const string WalkHint = "Click a glowing stone";

    /// <summary>From the city into the warren, its run played where the way in offers, until the player may walk.</summary>
    /// <param name="where">"Here, on this device" or "On the server".</param>
    public void EnterWarren(string where)
    {
        ClickText("The warren");
        ClickText(where);
        UntilInScene(SceneID.Maze);
        UntilShown(WalkHint);
    }

    /// <summary>Walks the warren stone by stone, each as soon as the rules allow it.</summary>
    public void WalkMaze(params int[] nodes)
    {
        foreach (var node in nodes)
        {
            Until(() => Lua<bool>($"return require('Halvrin/Maze/Maze').WhyNot({node}) == nil"), what: $"stone {node} can be walked to");
            Click("MazeUI", $"Board/Stones/{node}");
            Until(() => Lua<int>("return require('Halvrin/Maze/Maze').run.at") == node, what: $"the walk to stone {node}");
        }
    }

    /// <summary>Leaves the warren by its button, which saves the run for the next way in.</summary>
    public void LeaveMaze()
    {
        Click("MazeUI", "Leave");
        ClickText("Leave the warren");
        UntilInScene(SceneID.MainCity);
    }

    public bool IsOnline => Lua<bool>("return require('Halvrin/Net/Network').IsOnline()");

    /// <summary>Once the client has seen the server go, gives it a few failed tries before the server is back.</summary>
    public void RestartServer(Func<bool> gone)
    {
        StopServer();
        Until(gone, what: "the client has seen the server go");
        StepSeconds(3);
        StartServer();
    }

    /// <summary>The player's id as the server knows it, and as the client was told at its last login.</summary>
    public (long Server, string Client) PlayerIds()
    {
        long id = 0;
        Server.Game.WithPlayer(LoginName, player => id = player.Id);
        return (id, Lua<string>("return tostring(require('Halvrin/Net/LoginModule').player.id)"));
    }
}
