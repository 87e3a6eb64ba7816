namespace Halvrin.Tavrune.Server.Game;

/// <summary>Answers a login and the heartbeats, and tells the time and the weather.</summary>
static class LoginService
{
    public const string Request = "net_login.requestLogin";
    public const string Refusal = "net_login.responseRefused";

    /// <summary>Why a connection ends when its player logs in from another game.</summary>
    public const string TakenOver = "This player has logged in from another game.";

    const int FairWeather = 1;
    const int FirstPeriod = 1;

    static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static void AddTo(GameServer server)
    {
        server.LoggedIn += Welcome;
        // Neither reads a value, so neither can be refused.
        server.On("net_login.requestHeartbeat", (player, _) => player.Send("net_login.responseHeartbeat", Now), (_, _, _) => { });

        // After a reconnect the client sends again all that came after its last message, and that includes the login.
        server.On(Request, (_, _) => { }, (_, _, _) => { });
    }

    static void Welcome(Player player)
    {
        var world = new Record
        {
            ["time"] = Now,
            ["zoneHours"] = (int)DateTimeOffset.Now.Offset.TotalHours,
            ["weather"] = FairWeather,
            ["period"] = FirstPeriod,
        };
        var profile = new Record { ["id"] = player.Id, ["name"] = player.Name };
        player.Send("net_login.responseLogin", new Record { ["player"] = profile, ["world"] = world, ["lastOrder"] = player.LastOrder });
    }
}
