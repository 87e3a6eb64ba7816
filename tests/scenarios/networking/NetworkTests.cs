using System.Collections.Concurrent;
using System.Net;
using Halvrin.Tavrune.Support.Http;
using Halvrin.Tavrune.Support.Wire;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Scenarios.Tests.Networking;

public class NetworkTests
{
    const string Name = "Ann";

    [Fact]
    public Task A_login_brings_a_nested_record_and_a_malformed_frame_costs_only_itself() => Scenario.Play(game =>
    {
        LogIn(game);
        long id = 0;
        game.Server.Game.WithPlayer(Name, player => id = player.Id);
        Assert.Equal($"{id} {Name}", game.Lua<string>("return login.player.id .. ' ' .. login.player.name"));

        game.AllowErrors("messageId:1005", "Connection closed");
        game.Server.Game.WithPlayer(Name, player =>
        {
            player.SendFrame(Convert.FromHexString("0D000000ED03000000000000E0"));
            player.SendFrame(Convert.FromHexString("0C000000FFFF000000000000"));
            player.Send("net_login.responseHeartbeat", 1000);
        });
        game.Until(() => PlayerModule.Instance.GetServerTime() < 2000 && game.Log.Any(line => line.StartsWith("messageId:1005")));

        game.Lua("EventDispatcher.Listen('NetworkError', function(_, code) errorCode = code end)");
        game.Server.Game.WithPlayer(Name, player => player.SendFrame([11, 0, 0, 0]));
        game.Until(() => game.Lua<int?>("return errorCode") == (int)ChannelError.DeserializeHeader);
    });

    [Fact]
    public Task Frames_of_every_message_from_the_server_leave_the_client_running() => Scenario.Play(game =>
    {
        LogIn(game);
        // Whatever the scripts make of random values, they may complain; they may not stop the client.
        game.AllowErrors("");
        var frames = HostileFrames.Sample;
        var random = new Random(25);
        foreach (var id in frames.Ids)
        {
            game.Server.Game.WithPlayer(Name, player =>
            {
                for (var round = 0; round < 20; round++)
                    player.SendFrame(frames.Any(id, random));
            });
            game.Step(2);
        }
        // Among them were refusals of the login, so the player logs in again.
        game.Step(10);
        game.Lua("login = nil");
        LogIn(game);
        game.Server.Game.WithPlayer(Name, player => player.Send("net_login.responseHeartbeat", 1000));
        game.Until(() => PlayerModule.Instance.GetServerTime() < 2000);
    });

    [Fact]
    public Task After_a_dropped_connection_the_server_gets_each_missing_message_once_and_in_order() => Scenario.Play(game =>
    {
        var received = new ConcurrentQueue<string>();
        game.Server.Game.Received += (_, method, arguments) => received.Enqueue(arguments is [string text] ? text : method);
        LogIn(game);

        // A repeated login is ignored, and carries a text by which to tell the messages apart.
        bool Send(string text) => game.Lua<bool>($"return Network.Send('net_login.requestLogin', '{text}')");
        Send("one");
        game.Until(() => received.Contains("one"));
        game.Server.Game.DropConnections();
        Thread.Sleep(100);
        // Sent before the client has heard of the drop, "two" is lost on the way and sent again; once the client knows,
        // "three" is refused, rather than kept to be played long after.
        Assert.True(Send("two"));
        game.Until(() => !game.Lua<bool>("return Network.IsOnline()"));
        Assert.False(Send("three"));
        game.Until(() => game.Lua<bool>("return Network.IsOnline()"));
        Send("four");
        game.Until(() => received.Contains("four") && received.Contains("net_login.requestHeartbeat"));

        Assert.Equal(["one", "two", "four"], received.Where(text => text != Name && !text.StartsWith("net_")));
    });

    [Fact]
    public Task Departure_a_request_sent_just_before_a_long_outage_is_not_played_once_the_server_is_back_and_the_player_is_told() =>
        Scenario.Play(game =>
        {
            var received = new ConcurrentQueue<string>();
            void Hear() => game.Server.Game.Received += (_, method, _) => received.Enqueue(method);
            // The castle's own request, as a click on it sends.
            bool AskForHome() => game.Lua<bool>($"return Network.Send('net_home.requestHome', '{Name}')");
            bool IsOnline() => game.Lua<bool>("return Network.IsOnline()");
            Hear();
            LogIn(game);
            game.Lua("""
                refusals = 0
                EventDispatcher.Listen('SendRefused', function() refusals = refusals + 1 end)
                for _, answer in ipairs({ 'net_home.responseHome', 'net_home.responseRefused' }) do Network.On(answer, function() end) end
                """);

            // In the last frame before the client hears of the loss, the request still goes out, into nothing.
            game.StopServer();
            Assert.True(AskForHome());
            game.Until(() => !IsOnline());
            game.StepSeconds(6);
            game.StartServer();
            Hear();
            game.Until(IsOnline);
            game.Until(() => game.Shows("The server cannot be reached just now."), maxFrames: 60, what: "the player is told");
            AskForHome();
            game.Until(() => received.Contains("net_home.requestHome"));
            game.StepSeconds(1);

            Assert.Single(received, method => method == "net_home.requestHome");
            Assert.Equal(1, game.Lua<int>("return refusals"));
        });

    [Fact]
    public Task A_second_game_of_the_same_player_keeps_its_connection_and_the_first_stops_and_says_why() => Scenario.Play(game =>
    {
        game.LogIn();
        var schema = HostileFrames.Sample.Schema;
        int IdOf(string method) => schema.msgIdMethodName.Single(message => message.Value == method).Key;
        var codec = new SNet();
        codec.init(schema);
        using var second = new WirePeer(game.Server.GameAddress, codec);
        second.Send(IdOf("net_login.requestLogin"), "Traveller");
        Assert.NotNull(second.Await("net_login.responseLogin"));

        game.UntilShown("This player has logged in from another game.");
        // Time enough for several attempts to reconnect, had the first game taken the loss for a failing network.
        game.StepSeconds(5);
        second.Send(IdOf("net_login.requestHeartbeat"));
        Assert.NotNull(second.Await("net_login.responseHeartbeat"));

        // Its player is not left in a city that no longer answers.
        game.Click("DialogUI", "Panel/Buttons/Confirm");
        game.UntilInScene(SceneID.Login);
        game.UntilOpen("LoginUI");
    });

    [Fact]
    public Task A_login_answer_that_nobody_asked_for_sends_nothing_again_and_changes_nothing() => Scenario.Play(game =>
    {
        var received = new ConcurrentQueue<string>();
        game.Server.Game.Received += (_, method, arguments) => received.Enqueue(arguments is [string text] ? text : method);
        LogIn(game);
        game.Lua("Network.Send('net_login.requestLogin', 'one') logins = 0 EventDispatcher.Listen('LoggedIn', function() logins = logins + 1 end)");
        game.Until(() => received.Contains("one"));

        var world = new Dictionary<object, object?> { ["time"] = 1, ["zoneHours"] = 0, ["weather"] = 1, ["period"] = 1 };
        var player = new Dictionary<object, object?> { ["id"] = 1, ["name"] = "Someone else" };
        game.Server.Game.WithPlayer(Name, peer => peer.Send("net_login.responseLogin",
            new Dictionary<object, object?> { ["player"] = player, ["world"] = world, ["lastOrder"] = 0 }));
        game.StepSeconds(1);
        game.Lua("Network.Send('net_login.requestLogin', 'two')");
        game.Until(() => received.Contains("two"));

        Assert.Equal(["one", "two"], received.Where(text => text != Name && !text.StartsWith("net_")));
        Assert.Equal((0, Name), (game.Lua<int>("return logins"), game.Lua<string>("return login.player.name")));
    });

    // The server's word is shown as it stands, however it is built: tags of the markup opened ten thousand deep and never
    // closed, control characters, lone halves of surrogate pairs, a thousand marks on one letter, a right-to-left override
    // and thirty thousand different letters, a hundred thousand characters in all.
    [Fact]
    public Task Departure_a_refusal_built_to_break_the_screen_is_shown_and_answered_and_leads_back_to_the_login() => Scenario.Play(game =>
    {
        game.LogIn();
        var random = new Random(35);
        var reason = "Refused by the server." + string.Concat(Enumerable.Repeat("<b><size=300%>", 2000))
            + new string([.. Enumerable.Range(0, 2000).Select(_ => (char)random.Next(0, 32))])
            + new string([.. Enumerable.Range(0, 2000).Select(_ => (char)random.Next(0xD800, 0xE000))])
            + "a" + new string('\u0301', 1000) + "\u202Eevil\u202C"
            + new string([.. Enumerable.Range(0x4E00, 20992).Concat(Enumerable.Range(0xAC00, 11172)).Select(code => (char)code)]);
        reason += new string('m', 100_000 - reason.Length);
        // Its first lines stand in their box, and the rest are cut, where they ran far past the box and the window.
        void StandsInItsBox(string form, string path)
        {
            var text = game.FormOf(form)!.Transform.Find(path)!.SceneObject.Get<PlainText>()!.Layout;
            var (first, last) = (text.Lines[0], text.Lines[^1]);
            Assert.InRange(first.Top, text.Extents.Top - first.Height, text.Extents.Top + 1);
            Assert.InRange(last.Top - last.Height + last.Leading, text.Extents.Y - 1, text.Extents.Top);
        }

        // The castle's refusals are its passing lines; it is reached from the city later, so it is brought in now.
        game.Lua("require('Halvrin/Home/Home')");
        game.Server.Game.WithPlayer("Traveller", player => player.Send("net_home.responseRefused", reason));
        game.UntilShown("Refused by the server.");
        game.Screenshot("networking/hostile-line");
        StandsInItsBox("ToastUI", "Strip/Message");

        game.Server.Game.WithPlayer("Traveller", player => player.Send("net_login.responseRefused", reason));
        game.UntilOpen("DialogUI");
        game.Screenshot("networking/hostile-refusal");
        StandsInItsBox("DialogUI", "Panel/Message");
        game.Click("DialogUI", "Panel/Buttons/Confirm");
        game.UntilInScene(SceneID.Login);
        game.UntilOpen("LoginUI");
        game.LogIn();
    });

    // A game server of its own answers each login with one of these: the login as nothing, a player or a world as nothing,
    // and a world of an older schema that lacks its last fields.
    [Fact]
    public Task Departure_a_login_answer_that_lacks_what_a_login_brings_is_refused_with_a_word_and_the_player_can_try_again() => Scenario.Play(game =>
    {
        var schemaText = File.ReadAllText(Path.Combine(SamplePack.Content, "Assets/13_Lua/Halvrin/Net/Messages.schema"));
        SNet Codec(string text)
        {
            var codec = new SNet();
            codec.init(SchemaFile.Parse(text));
            return codec;
        }
        var (codec, older) = (Codec(schemaText), Codec(schemaText.Replace("record World(int time, int zoneHours, int weather, int period)", "record World(int time)")));
        const int Answer = 1002;
        var player = new Dictionary<object, object?> { ["id"] = 5L, ["name"] = Name };
        var world = new Dictionary<object, object?> { ["time"] = 1000, ["zoneHours"] = 0, ["weather"] = 1, ["period"] = 1 };
        byte[] Login(SNet with, object? who, object? where) =>
            with.getPackage(Answer, [new Dictionary<object, object?> { ["player"] = who, ["world"] = where, ["lastOrder"] = 0 }]).getAllByte();
        byte[][] answers =
        [
            codec.getPackage(Answer, [null]).getAllByte(),
            Login(codec, null, world),
            Login(codec, player, null),
            Login(older, player, new Dictionary<object, object?> { ["time"] = 1000 }),
        ];

        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        game.UntilOpen("LoginUI");
        var server = game.Lua<string>("return GameEntry.ProjectSetting.BuildInfo.MediaUrl");
        game.Lua($"GameEntry.ProjectSetting.BuildInfo.MediaUrl = '127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}'");
        foreach (var answer in answers)
        {
            var serving = Task.Run(() =>
            {
                using var client = listener.AcceptTcpClient();
                var stream = client.GetStream();
                var lengthWord = new byte[sizeof(int)];
                stream.ReadExactly(lengthWord);
                stream.ReadExactly(new byte[PackageHeader.ReadBodyLength(lengthWord)]);
                stream.Write(answer);
                // It stays, as a server that has answered would.
                client.Client.Receive(new byte[1]);
            });
            game.Click("LoginUI", "Enter");
            game.UntilShown("The game server's answer to the login cannot be read.");
            game.Click("DialogUI", "Panel/Buttons/Confirm");
            game.UntilClosed("DialogUI");
            Assert.True(serving.Wait(TimeSpan.FromMinutes(2)));
        }

        game.Lua($"GameEntry.ProjectSetting.BuildInfo.MediaUrl = '{server}'");
        game.LogIn();
    });

    [Fact]
    public Task Messages_go_to_the_channel_of_their_range_and_the_last_ten_are_kept_in_order() => Scenario.Play(game =>
    {
        // The game's own channel holds the ids up to 99999.
        game.UntilOpen("LoginUI");
        foreach (var (channel, min, max) in new[] { ("A", 101000, 101999), ("B", 102000, 102999) })
            Net.CreateNetworkChannel(channel, min, max);

        // None of these channels is connected: a package is numbered and kept, and the answer is false.
        int OrderOf(Package package)
        {
            Assert.False(Net.SendPack(package));
            return package.getHeader().getOrder();
        }
        Assert.Equal([1, 2, 1, 0], new[] { 101500, 101999, 102000, 103000 }.Select(id => OrderOf(Message(id))));

        // A range that starts inside a registered one takes that whole range over.
        Net.CreateNetworkChannel("C", 101500, 101800);
        Assert.Equal([1, 2], new[] { 101200, 101999 }.Select(id => OrderOf(Message(id))));
        Assert.Throws<ArgumentException>(() => Net.SetChannelMessageID("A", 105000, 105999));

        Net.CreateNetworkChannel("D", 106000, 106999);
        var sent = Enumerable.Range(0, 12).Select(_ => Message(106000)).ToList();
        sent.ForEach(package => OrderOf(package));
        Net.SendAllFailMsgs("D", 7);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 13, 14, 15, 16, 17], sent.Select(package => package.getHeader().getOrder()));

        // Those up to the server's last order are forgotten; the others are kept under their new numbers.
        Net.SendAllFailMsgs("D", 0);
        Assert.Equal([18, 19, 20, 21, 22], sent.Skip(7).Select(package => package.getHeader().getOrder()));

        static Package Message(int id)
        {
            var package = new Package();
            package.getHeader().setMessagid(id);
            return package;
        }
    });

    [Fact]
    public Task Without_a_game_server_the_player_is_told_and_can_try_again() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.StopServer();
        game.Click("LoginUI", "Enter");
        game.UntilShown("cannot be reached");
        game.ClickText("OK");
        game.StartServer();
        game.LogIn();
    });

    [Fact]
    public Task Web_requests_succeed_only_with_200_and_the_server_keeps_to_its_folder() => Scenario.Play(game =>
    {
        using var service = new StubHttpServer(target => Answer.Text("", target == "/post" ? 200 : 204));
        game.UntilOpen("LoginUI");
        game.Lua($$"""
            answers = {}
            local function keep(key) return function(text) answers[key] = text end end
            HttpModule.RequestPost("{{service.Address}}/post", '{"a":1}', keep("posted"), nil)
            HttpModule.RequestGet("{{service.Address}}/get", "", nil, keep("refused"))
            """);
        game.Until(() => game.Lua<bool>("return answers.posted ~= nil and answers.refused ~= nil"));
        Assert.Equal("Http request error, response code : 204", game.Lua<string>("return answers.refused"));
        Assert.Equal(["/get?", "/post %7B%22a%22%3A1%7D"], service.Requests.Order());

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        HttpStatusCode Fetch(string name) => http.Send(new(HttpMethod.Get, $"{GameEntry.Resource.UpdatePrefixUri}/{name}")).StatusCode;
        Assert.Equal(HttpStatusCode.OK, Fetch("version.json"));
        Assert.Equal(HttpStatusCode.NotFound, Fetch("..%2FBuiltIn%2FStart.scene"));
        Assert.Equal(HttpStatusCode.NotFound, Fetch("../BuiltIn/Start.scene"));
    });

    static void LogIn(RunningGame game)
    {
        game.UntilOpen("LoginUI");
        game.Lua($"""
            Network = require("Halvrin/Net/Network")
            require("Halvrin/Core/Scenes").Change = function() end
            EventDispatcher.Listen("LoggedIn", function(answer) login = answer end)
            Network.LogIn("{Name}")
            """);
        game.Until(() => game.Lua<bool>("return login ~= nil"));
    }
}
