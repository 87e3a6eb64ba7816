/*
 * Runs the channel SDK bridges against Peer objects registered under the native class names.
 * Launch picks the channel, reaches the login and defines the Lua callbacks ok and fail; Ask then
 * runs a piece of Lua and steps the game until one of them has filled the global answer. Peers
 * answer from threads of their own, so the main-thread assertion in the callbacks also checks that
 * the bridges hand results over. Tests that need peers install them before Launch, and change
 * their behaviour afterwards with On and Failing.
 */
using Halvrin.Tavrune.Client.Sdk.Kovash;
using Halvrin.Tavrune.Client.Sdk.Links;
using Halvrin.Tavrune.Client.Sdk.Nimra;
using Halvrin.Tavrune.Client.Sdk.Push;
using Halvrin.Tavrune.Client.Sdk.Unified;
using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Scenarios.Tests.Sdk;

public class ChannelTests
{
    /// <summary>
    /// Fed in as token, password and sign, then searched for in the log. The expected answers spell
    /// its text out, so both must change together.
    /// </summary>
    const string Secret = "s3cret";
    /// <summary>
    /// An answer is the callback's name, a space, and its arguments. Here the single argument is
    /// the JSON that both bridges give when InstallPlayer has not been called.
    /// </summary>
    const string NoPlayer = """fail {"code":-1,"msg":"The native class Player is missing."}""";
    /// <summary>
    /// Lua source for Ask, not a C# call: ok and fail are the globals that Launch defines.
    /// </summary>
    const string NimraLogin = "NimraSdkImpl_Android.Instance:Login(ok, fail)";
    const string KovashLogin = "KovashSdkImpl_Android.Instance:ShowLogin(ok, fail, true)";
    const string VexloLogin = "HvrUSDK.Instance:Login(ok, fail)";

    [Theory]
    [InlineData("NimraSDK", NimraLogin, NoPlayer), InlineData("KovashSDK", KovashLogin, NoPlayer)]
    [InlineData("", VexloLogin, "fail The channel's SDK has not been started.")]
    [InlineData("Quellmark", "QuellmarkSdkImpl_Android.Instance:OpenLogin(ok, fail)",
        """fail {"code":-1,"msg":"ENABLE_QUELLMARK_V2 not defined"}""")]
    public Task Without_its_native_SDK_a_channel_still_launches_and_answers(string sdkName, string login, string answer) =>
        Scenario.Play(game =>
        {
            game.AllowErrors("is missing", "are missing", "has not been started");
            Launch(game, sdkName);
            Assert.Equal(answer, Ask(game, login));
        });

    [Fact]
    public async Task Nimra_recovers_from_each_failure_and_keeps_its_secrets_out_of_the_log()
    {
        // The space and line breaks, even the one in the middle, must go: the file's text reaches
        // init, and later attributionId, as "abcd".
        using var scenario = WithFile("nimra_channel.txt", " ab\r\ncd\n");
        await scenario.Start(game =>
        {
            game.AllowErrors("Init failed", "Login failed");
            Peer.InstallPlayer();
            Peer.Install(NimraSdkImpl_Android.EnvironmentClass, new Peer { ["PRODUCTION"] = "live" });
            // The failure is in place before Launch, so the login screen must be reached although
            // init throws.
            var sdk = Peer.Install(NimraSdkImpl_Android.SdkClass, new Peer().Failing("init", ""));
            game.Build.NimraGameId = "game";
            Launch(game, "NimraSDK");
            Assert.False(NimraSdkImpl_Android.Instance.IsInitialized);

            // From here init succeeds silently and login throws. The exception becomes code -1,
            // and the tab in its message must be escaped for the JSON to stay valid.
            sdk.On("init", _ => { }).Failing("login", "no\tway");
            Assert.Equal("""fail {"code":-1,"msg":"no\u0009way"}""", Ask(game, NimraLogin));
            // Call records a call before running its body, so a failing init is listed too. This
            // entry therefore proves the arguments, not that init succeeded; the star stands for a
            // native object.
            Assert.Contains("init(game,abcd,live,*)", sdk.Calls);

            // The second listener takes failures. As debugString throws here, the message is built
            // from the status code instead, giving "error 7".
            sdk.On("login", listeners => Peer.Answer(listeners[1], "callback", new Peer { ["statusCode"] = 7 }.Failing("debugString", "")));
            Assert.Equal("""fail {"code":7,"msg":"error 7"}""", Ask(game, NimraLogin));

            var credentials = new Peer { ["username"] = "q", ["password"] = Secret };
            // The nickname is a quote, an A, a backslash and a line break, each of which but the A
            // needs escaping in the answer. Members left out, such as expireAt, come back as empty
            // strings.
            var session = new Peer
            {
                ["userId"] = "u",
                ["accessToken"] = Secret,
                ["nickname"] = "\"A\\\n",
                ["isQuickSignUp"] = true,
                ["quickSignUpCredentials"] = credentials,
            };
            sdk.On("login", listeners => Peer.Answer(listeners[0], "callback", session));
            // Trim acts on the second literal alone: it drops the space that keeps its first quote
            // apart from the delimiter.
            Assert.Equal(
                """ok {"userId":"u","accessToken":"s3cret","nickname":"\"A\\\n","isQuickSignUp":true,"quickUsername":"q","""
                + """ "quickPassword":"s3cret","expireAt":"","createdAt":"","gameId":"","attributionId":"abcd"}""".Trim(),
                Ask(game, NimraLogin));

            // The brackets pass one null argument; a bare null would be taken as the whole params
            // array. A null result must be answered as no update.
            sdk.On("checkVersion", listeners => Peer.Answer(listeners[1], "callback", [null]));
            Assert.Equal("""ok {"requireUpdate":false,"updateUrl":""}""", Ask(game, "NimraSdkImpl_Android.Instance:CheckVersion(ok, fail)"));

            game.AllowErrors("Logout failed");
            // Logout must answer ok and clear the token even when the native call throws. The
            // login now does nothing, so that the next one stays pending.
            sdk.Failing("logout", "gone").On("login", _ => { });
            Assert.Equal("ok", Ask(game, "NimraSdkImpl_Android.Instance:Logout(ok)"));
            Assert.Equal("", NimraSdkImpl_Android.Instance.AccessToken);
            // Both logins run in one piece of Lua. The first gets no reply from the peer, so the
            // answer is the refusal of the second.
            Assert.Contains("already in progress", Ask(game, $"{NimraLogin} {NimraLogin}"));
            AssertLoggedWithoutSecret(game, "Login success");
        });
    }

    [Fact]
    public Task Kovash_answers_its_latest_callers_brings_its_button_back_once_and_by_departure_takes_no_failed_button_for_a_logout() => Scenario.Play(game =>
    {
        Peer.InstallPlayer();
        var (sdk, toast) = (new Peer(), Peer.Install(KovashSdkImpl_Android.ToastClass, new Peer()));
        // Call returns the member of the same name, so a plain value serves as a method's result:
        // getInstance yields sdk.
        Peer.Install(KovashSdkImpl_Android.ManagerClass, new Peer { ["getInstance"] = sdk });
        Launch(game, "KovashSDK");

        // The largest long would lose digits if it passed through a double, and 2.5 must be cut to
        // 2.
        var data = new Peer { ["username"] = "u", ["logintime"] = long.MaxValue, ["sign"] = Secret, ["RealNameType"] = 2.5 };
        sdk.On("showLogin", arguments => Peer.Answer(arguments[2], "loginSuccess", data));
        Assert.Equal("""ok {"username":"u","logintime":9223372036854775807,"sign":"s3cret","RealNameType":2}""", Ask(game, KovashLogin));
        sdk.On("showLogin", arguments => Peer.Answer(arguments[2], "loginError", new Peer { ["code"] = 1001 }));
        Assert.Equal("""fail {"code":1001,"msg":"login failed: 1001"}""", Ask(game, KovashLogin));
        // Waited for, not asserted at once, because the toast may be recorded after the answer has
        // arrived.
        game.Until(() => toast.Calls.Contains("showShort(*,login failed: 1001)"));

        game.AllowErrors("showLogin failed");
        sdk.Failing("showLogin", "broken");
        Assert.Equal("""fail {"code":-1,"msg":"broken"}""", Ask(game, KovashLogin));

        const string SetRole = "KovashSdkImpl_Android.Instance:SetRoleData('1', 'Ann', '2', ";
        Assert.Equal("fail serverId must be a non-zero numeric string", Ask(game, SetRole + "'0', 'S', nil, ok, fail)"));
        // With nil callbacks no answer can come, so Ask would not end; the recorded native call is
        // awaited instead.
        game.Lua(SetRole + "'x', 'S', '', nil, nil)");
        game.Until(() => sdk.Calls.Contains("setRoleDate(*,1,Ann,2,x,S,)"));

        // The peer reports a logout as soon as the button is shown, so each showing that reaches
        // it gives one more ok.
        sdk.On("showFloatView", arguments => Peer.Answer(arguments[0], "logoutSuccess", data));
        Assert.Equal("""ok {"username":"u"}""", Ask(game, "KovashSdkImpl_Android.Instance:ShowFloatView(ok, fail)"));
        // One departure is reported twice, by focus and by pause, and so is the return. Together
        // they must show the button once.
        Application.ReportFocus(false);
        Application.ReportPause(true);
        Application.ReportPause(false);
        Application.ReportFocus(true);
        // The empty code just clears the answer and waits, so this ok comes through the callbacks
        // handed over in the earlier ShowFloatView.
        Assert.Equal("""ok {"username":"u"}""", Ask(game, ""));
        game.StepSeconds(2);
        // One showing from the script and one from the return. The two seconds before give a
        // surplus third the time to appear.
        Assert.Equal(2, sdk.Calls.Count(call => call.StartsWith("showFloatView")));

        // A button that cannot be shown is no logout, and it is not tried again at each return.
        game.AllowErrors("showFloatView failed");
        sdk.Failing("showFloatView", "no button");
        // Run without Ask, which would wait for an answer that must not come. The third recorded
        // call shows that the attempt was made.
        game.Lua("answer = nil KovashSdkImpl_Android.Instance:ShowFloatView(ok, fail)");
        game.Until(() => sdk.Calls.Count(call => call.StartsWith("showFloatView")) == 3);
        Application.ReportFocus(false);
        Application.ReportFocus(true);
        game.StepSeconds(2);
        Assert.Equal((true, 3), (game.Lua<bool>("return answer == nil"), sdk.Calls.Count(call => call.StartsWith("showFloatView"))));
        Assert.DoesNotContain(game.Log, line => line.Contains(Secret));
    });

    [Fact]
    public async Task The_unified_SDK_starts_with_its_parameters_and_answers_even_when_it_throws()
    {
        using var scenario = WithFile("BuiltIn/vexlo_conf.json", """{ "merchantId": "m", "serviceId": "s", "environment": "sandbox" }""");
        await scenario.Start(game =>
        {
            Peer.InstallPlayer();
            var analytics = new Peer();
            var sdk = new Peer { ["getDataAnalystManager"] = analytics }.On("login", call => Peer.Answer(call[0], "onSuccess", Secret, true));
            // The class peer records the construction, while the inner Peer under Constructor is
            // the object that it yields.
            var parameters = Peer.Install(HvrUSDKImpl_Android.ParameterClass, new Peer { [NativeObject.Constructor] = new Peer() });
            Peer.Install(HvrUSDKImpl_Android.SdkClass, new Peer { [NativeObject.Constructor] = sdk });
            Launch(game, "Vexlo");
            // The first three arguments come from the JSON file. The fourth is checked by its
            // shape alone, two characters on either side of a dash.
            Assert.Matches(@"^new\(m,s,sandbox,\w\w-\w\w,False\)$", Assert.Single(parameters.Calls));

            Assert.Equal("ok s3cret true", Ask(game, VexloLogin));
            game.Lua("HvrUSDK.Instance:LevelAchievedEvent(3, 40)");
            Assert.Equal(["levelAchievedEvent(3,40)"], analytics.Calls);

            game.AllowErrors("Exception in Logout : broken");
            // Here the exception's message reaches fail as plain text, without the JSON that the
            // other two channels wrap it in.
            sdk.Failing("logout", "broken");
            Assert.Equal("fail broken", Ask(game, "HvrUSDK.Instance:Logout(ok, fail)"));
            AssertLoggedWithoutSecret(game, "loginSuccess");
        });
    }

    [Fact]
    public Task Links_reach_the_scripts_and_notifications_reach_the_push_client() => Scenario.Play(game =>
    {
        var receiver = "";
        // The bridge tells the native side which object takes its messages. The name is caught
        // here, so SendMessage can be used once the launch has set it.
        var links = new Peer().On("SetMsgGobjName", arguments => receiver = (string)arguments[0]!);
        Peer.Install(AppUrlAndroid.InterfaceClass, new Peer { ["currentInstance"] = links });
        var push = Peer.Install(PushBehaviour.ClientClass, new Peer());
        Launch(game, "Halvrin");
        game.Lua("LuaCodeInterface.InitOpenUrl() EventDispatcher.Subscribe(ReceiveUrlEventArgs, function(event) ok(event.Url) end)");

        game.AllowErrors("without an address");
        // No text at all, broken JSON, and valid JSON that lacks a url.
        foreach (var broken in new[] { null, "{", "{}" })
            NativeBridge.SendMessage(receiver, "openDeeplinkURL", broken);
        NativeBridge.SendMessage(receiver, "openURL", "game://maze://3");
        Assert.Equal("ok maze://3", Ask(game, ""));
        NativeBridge.SendMessage(receiver, "openDeeplinkURL", """{ "url": "home" }""");
        Assert.Equal("ok home", Ask(game, ""));

        game.Lua("PushBehaviour.instance:AddLocalNotification(4, 'Title', 'Text', 60, '') PushBehaviour.instance:RemoveLocalNotification(4)");
        // The native order differs from the script's: text comes before title, and the id 4
        // follows them.
        Assert.Equal(["addLocalNotification(0,Text,Title,4,60,)", "removeLocalNotification(4)"], push.Calls);
    });

    /// <summary>
    /// Returns a scenario that is not yet started, so that the file is there when the game first
    /// reads its package. The caller must dispose of it.
    /// </summary>
    static Scenario WithFile(string name, string text)
    {
        var scenario = new Scenario();
        // The file goes into a copy of the package, so that it does not reach other scenarios.
        scenario.Setup = scenario.Setup with { Package = new PackageCopy(scenario).Folder };
        File.WriteAllText(Path.Combine(scenario.Setup.Package, name), text);
        return scenario;
    }

    /// <summary>Reaches the login, and gives the scripts the callbacks "ok" and "fail", which insist on the main thread.</summary>
    static void Launch(RunningGame game, string sdkName)
    {
        (game.Build.SDKName, EngineLog.Filter) = (sdkName, LogKind.Info);
        game.UntilOpen("LoginUI");
        GameEntry.Lua.State.SetGlobal("isMainThread", () => game.Host.IsMainThread);
        // A call such as ok("a", true) sets answer to "ok a true". Since ipairs stops at the first
        // nil, that argument and those after it are left out.
        game.Lua("""
            local function callback(kind)
                return function(...)
                    answer = assert(isMainThread()) and kind
                    for _, value in ipairs({ ... }) do answer = answer .. " " .. tostring(value) end
                end
            end
            ok, fail = callback("ok"), callback("fail")
            """);
    }

    /// <summary>
    /// Clears the last answer in the same piece of Lua, so that an old one cannot be taken for the
    /// new. The code must lead to ok or fail being called, now or in a later frame, or the wait
    /// fails.
    /// </summary>
    static string Ask(RunningGame game, string code)
    {
        game.Lua("answer = nil " + code);
        game.Until(() => game.Lua<bool>("return answer ~= nil"));
        return game.Lua<string>("return answer");
    }

    /// <summary>
    /// The first check keeps the second from passing on an empty log. It needs the Info filter that
    /// Launch sets.
    /// </summary>
    static void AssertLoggedWithoutSecret(RunningGame game, string line)
    {
        Assert.Contains(game.Log, logged => logged.Contains(line));
        Assert.DoesNotContain(game.Log, logged => logged.Contains(Secret));
    }
}
