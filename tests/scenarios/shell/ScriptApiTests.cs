/*
 * Checks the surface that the game offers to its Lua scripts, from the scripts' side and from C#.
 * The tests wait for the login form, which shows that the script state is up, then run Lua chunks
 * whose own asserts fail the test, or read results back through globals such as "arrivals". One
 * test looks up a long list of promised names, others pin the rules by which tables are converted,
 * and the last two cover scripts read from plain files and assets loaded on behalf of an owner.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Shell;

public class ScriptApiTests
{
    /// <summary>
    /// The clock part of the chunk works out as follows: 3600 s was the server's time 2.5 s ago, so
    /// it is now 3602.5, which is read as 3602. That is shortly after 01:00 counted from the epoch,
    /// and a raw offset of 8 hours makes the hour 9.
    /// </summary>
    [Fact]
    public Task Values_and_services_reach_the_scripts() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // Belongs to the event system calls in the chunk. Disabling is counted for each key: "a"
        // disables twice, and the enabling call by "b", which had disabled nothing, is logged as
        // this error and does not make up for one of "a". Input therefore comes back only with the
        // second enabling call by "a".
        game.AllowErrors("count error , type=b");
        // Halves go to the even neighbour, so 3.5 gives 4 but 2.5 gives 2. A URL parameter that
        // occurs twice comes back joined by a comma, and a missing one as nil. The "é" written as
        // UTF-16 takes 4 bytes, 2 for the byte order mark and 2 for the letter. Unsubscribing a
        // handler a second time must raise an error, which is why that call sits in a pcall.
        game.Lua("""
            local api = LuaCodeInterface
            assert(api.ConvertTableToIntArr2({ { 2.5, 3.5 } })[0][1] == 4 and api.ConvertTableToIntList({ 2.5 })[0] == 2)
            assert(api.ConvertTableToBoolArr3({ { { 0, "TRUE" } } })[0][0][1] == true)
            assert(api.GetUrlParamValue("?a=1&b=x%20y&b=z", "b") == "x y,z" and api.GetUrlParamValue("a=1", "c") == nil)
            assert(api.GetDeviceInfo().sdkName == "Halvrin")
            assert(api.GetPropertyValue("Halvrin.Tavrune.Client.Shell.GameEntry", "Lua", nil, "") == GameEntry.Lua)
            assert(api.GetPropertyValue("System.Environment", "ProcessId", nil, "System.Private.CoreLib") == nil)
            -- A class that the scripts are not given cannot be reached by its name either.
            assert(api.GetFieldValue("Halvrin.Tavrune.Client.Resources.AssetUtility", "m_OwnerCache", nil, "") == nil)
            assert(api.GetFieldValue("Halvrin.Tavrune.Client.Shell.Scripts.Api.LuaCodeInterface", "AnyMember", nil, "") ~= nil)
            assert(not pcall(api.LoadAssembly, "/tmp/other.dll"))
            assert(Screen.SafeArea == Rect.New(0, 0, Screen.Width, Screen.Height))

            local path = Application.CachePath .. "/notes/a.txt"
            api.Directory.CreateDirectory(Application.CachePath .. "/notes")
            api.File.WriteAllText(path, "é", "utf-16")
            assert(#api.File.ReadAllBytes(path) == 4 and api.Directory.GetFiles(Application.CachePath, "*.txt", 1)[0] == path)

            api.SyncServerTime(3600, Time.Game - 2.5)
            api.SetServerTimeRawOffset(8)
            assert(PlayerModule.Instance:GetServerTime() == 3602 and PlayerModule.Instance:GetServerDateTime().Hour == 9)

            SettingsStoreUtil.SetLuaTable("test", "key", { name = "Wren" })
            assert(SettingsStoreUtil.GetLuaTable("test", "key").name == "Wren")
            assert(GZipUtil.DecompressString(GZipUtil.CompressString("Wren é")) == "Wren é")
            assert(Device.isMobile == false and type(Device.IsSmallScreen()) == "boolean")
            GameEntry.Timer:AddDelayCall(1, function() ticked = true end)

            local input = EventSystem.Current
            api.SetEventSystemEnabled("a", false)
            api.SetEventSystemEnabled("a", false)
            api.SetEventSystemEnabled("b", true)
            api.SetEventSystemEnabled("a", true)
            assert(not input.Enabled)
            api.SetEventSystemEnabled("a", true)
            assert(input.Enabled)

            local function handler() end
            GameEntry.LuaEvent:Subscribe(ExitAppEventArgs.EventId, handler)
            GameEntry.LuaEvent:Unsubscribe(ExitAppEventArgs.EventId, handler)
            assert(not pcall(GameEntry.LuaEvent.Unsubscribe, GameEntry.LuaEvent, ExitAppEventArgs.EventId, handler))

            arrivals = ""
            api.FlyGoTo({ SceneObject.New("a"), SceneObject.New("b") }, Vector3.New(1, 2), 0.1, 0.5,
                function(object) arrivals = arrivals .. object.Name end, function() arrivals = arrivals .. "!" end)
            """);
        // The flight takes 0.1 s and the next object leaves 0.5 s after the one before, so "a"
        // lands at 0.1 s and "b" at 0.6 s. At 0.4 s only "a" has arrived; at 0.8 s both have, and
        // the final callback has added its "!". The delayed call has run by 0.4 s, so its delay of
        // 1 is not in seconds.
        game.StepSeconds(0.4);
        Assert.True(game.Lua<bool>("return ticked"));
        Assert.Equal("a", game.Lua<string>("return arrivals"));
        game.StepSeconds(0.4);
        Assert.Equal("ab!", game.Lua<string>("return arrivals"));
    });

    [Fact]
    public Task Every_member_promised_to_the_scripts_is_reachable() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // The members of a form can only be looked up on a live one, so the open login form is
        // handed over as a global.
        GameEntry.Lua.State.SetGlobal("loginForm", game.FormOf("LoginUI"));

        // Each entry is a label, the object to look at and the names it must have; the loop at the
        // end passes them to "has". The helper "event" makes two entries: it adds the class, with
        // EventId and New, to "promised" at once, and returns one for a new instance. For events
        // filled field by field it repeats "Id" where "Fill" would stand, which keeps the list
        // free of holes and leaves Fill unchecked.
        var missing = ScriptLookups.Missing(game, """
            local promised = {}
            local function event(name, payload, isFilledField)
                local members = { "Id", "Clear", isFilledField and "Id" or "Fill" }
                for _, member in ipairs(payload) do
                    members[#members + 1] = member
                end
                promised[#promised + 1] = { name, _G[name], { "EventId", "New" } }
                return { name .. "#instance", _G[name].New(), members }
            end
            local listed = {
                { "LuaCodeInterface", LuaCodeInterface, { "BindOutlet", "ClearOutlet", "ToSprite", "AddEventTriggerHandler",
                    "RemoveEventTriggerHandler", "SetUIIsFullScreen", "GetSkeletonAnimationNames", "PlayAnimClip",
                    "ShowCloseUIFadeout", "ClearCloseUIFadeout", "TweenImageFillAmountChangeTo", "SetImageFillAmountChangeTo",
                    "TweenTxtChangeTo", "ChangeUIBgSimpleGrabPassBlurShaderSize", "SyncServerTime", "SetServerTimeRawOffset",
                    "SetWeather", "IsBoundsIntersects", "BoundsEncapsulate", "RaycastAll", "GetMouseOverUIObjects",
                    "ConvertTableToIntArr", "ConvertTableToIntList", "ConvertTableToIntArr2", "ConvertTableToBoolArr3",
                    "StopAllHostTimer", "GameObjIsDestroy", "QuitGame", "ReferenceAcquire", "IsDebugBuild", "SetLogLevel",
                    "GC", "LuaGC", "SortingLayerNameToID", "SetCrashReportUserId", "GetUrlParamValue", "GetDeviceInfo", "GetOS",
                    "InitOpenUrl", "LogForSDK", "LoadAssembly", "GetTypeFromFile", "GetFieldValue", "GetPropertyValue",
                    "InvokeMethod", "SetEventSystemEnabled", "CleanEventSystem", "FlyGoTo", "FlyOneGoTo", "FlyUITo",
                    "TweenPosition", "TweenAnchoredPosition3D", "TweenAlpha", "SetAlphaTo", "TweenRotation", "TweenScale",
                    "SetChannelMessageID", "InitSnet", "ClearNetwork", "ClearAllNetwork", "ResetMsgOrder",
                    "CreateNetworkChannel", "ConnectToChannel", "TryCloseChannel", "Send", "SendAllFailMsgs", "Connect" } },
                { "LuaCodeInterface.File", LuaCodeInterface.File, { "WriteAllBytes", "WriteAllText", "Delete", "Exists",
                    "ReadAllText", "Create", "ReadAllBytes" } },
                { "LuaCodeInterface.Directory", LuaCodeInterface.Directory, { "Delete", "CreateDirectory", "Exists",
                    "GetDirectories", "GetFiles" } },
                { "HttpModule", HttpModule, { "RequestPost", "RequestGet", "TIME_OUT" } },
                { "GameEntry.Resource", GameEntry.Resource, { "LoadAsset", "UnloadAsset", "UnloadAssetDirect", "LoadAssetSync",
                    "RequestUnloadAll", "UnloadUnusedAssets", "ForceUnloadUnusedAssets", "CheckVersionList", "UpdateVersionList",
                    "CheckResources", "CheckResourcesByTags", "CalcNativeResourceMd5", "UpdateResources", "UpdatePrefixUri",
                    "ResourceManager", "SetCurrentVariant", "PreloadCommonAssets", "PreloadByScene", "UnloadPreloadAssetsByScene" } },
                { "UIController", loginForm, { "Close", "Show", "ChangeBGM", "GetPreloadedAsset", "GetCurrentTarget", "Inited",
                    "UIName", "EnabledBlurEffect", "onOpenComplete", "onRectTransformDimensionChanged" } },
                { "ResourceBlackboard", ResourceBlackboard, { "StreamingMd5", "StreamVersionChanged", "ResVersionCode",
                    "ResVersionInfoLast", "ResUpdateErrorInfo", "isEncrypt", "EncryptKey", "ResLoader", "ResManager", "TagInfos",
                    "IsStreamVersionMax", "CheckMd5Progress", "UnloadABByManifestDep", "UnloadABSwitch", "UnloadABSwitch_NEW",
                    "GetTagVersionInfo" } },
                { "AbTagInfo", ResourceBlackboard.GetTagVersionInfo(7), { "Tag", "VersionCode" } },
                { "ResDownloadTotalInfo", ResDownloadTotalInfo.New(), { "fileComplete", "fileTotal", "lengthCur", "lengthRun",
                    "lengthTotal", "speed", "isComplete", "LengthComplete", "ProcessNormalize", "AddFileCount",
                    "CompleteFileCount", "SetLengthRun", "SetSpeed" } },
                { "PlayerModule", PlayerModule.Instance, { "SetServerTime", "GetServerTime", "GetServerDateTime",
                    "ConvertToServerDateTime", "SetWeather", "CurrWeather", "PeriodOfTime", "RawOffset" } },
                { "GameEntry", GameEntry, { "UICamera", "UIBlurCamera", "Input", "Lua", "Timer", "Data", "ProjectSetting",
                    "Effect", "MouseEffect", "VoiceChat", "I18N", "Photo", "Base", "DataNode", "DataTable", "Debugger",
                    "DownLoad", "Entity", "Event", "LuaEvent", "Fsm", "Localization", "Network", "ObjectPool", "Procedure",
                    "ResourceCom", "Resource", "Scene", "Setting", "Sound", "UICom", "UI", "WebRequest", "VisualScript" } },
                { "BuildInfo", GameEntry.ProjectSetting.BuildInfo, { "FileName", "SDKName", "ChannelName", "CheckVersionUrl",
                    "LoginUrl", "MediaUrl", "GameUpdateUrl", "UpdateAppUrl", "RealBuildUrl" } },
                { "GameEntry.Data", GameEntry.Data, { "Initialize", "Battle", "Homeland" } },
                { "GameEntry.Input", GameEntry.Input, { "InitTapGesture", "InitDoubleTapGesture", "InitTripleTapGesture",
                    "RemoveTapGesture", "RemoveDoubleTapGesture", "RemoveTripleTapGesture", "InitSwipeGesture",
                    "InitPanGesture", "InitScaleGesture", "InitRotateGesture", "InitLongPressGesture", "RemoveSwipeGesture",
                    "RemovePanGesture", "RemoveScaleGesture",
                    "RemoveRotateGesture", "RemoveLongPressGesture", "ResetTapGesturesPriority", "SetTapGesturePriorityToTop",
                    "SetTapGesturePriorityToLowest", "FirstTouch", "CopyText", "SimulatedClick", "TripleTapGesture",
                    "DoubleTapGesture", "TapGesture", "SwipeGesture", "PanGesture", "ScaleGesture", "RotateGesture",
                    "LongPressGesture", "IsTripleTapGestureEnabled", "IsDoubleTapGestureEnabled", "IsTapGestureEnabled",
                    "IsSwipeGestureEnabled", "IsPanGestureEnabled", "IsScaleGestureEnabled", "IsRotateGestureEnabled",
                    "IsLongPressGestureEnabled", "goGestureSystemTemplate" } },
                { "GameEntry.MouseEffect", GameEntry.MouseEffect, { "Enable", "Disable", "Stop", "ChangeEffectByIndex",
                    "ChangeEffectByID", "ChangeImageByIndex", "ChangeImageByPath", "ResetEffect", "effectIDs", "imgPaths",
                    "effectRootPath", "imgRootPath", "initByEffect", "enableComp" } },
                event("PreloadProgressEventArgs", { "Count", "TotalCount" }),
                event("ReceiveUrlEventArgs", { "Url" }),
                event("UIBecameVisibleEventArgs", { "UIName", "SerialId" }),
                event("UIFreezeCompleteOnOpenEventArgs", { "UIName", "SerialId" }),
                event("LoadSceneStartEventArgs", { "NextSceneID" }),
                event("LoadSceneExtResEndEventArgs", { "SceneID" }),
                event("LoadSceneCustomPreloadEventArgs", { "LoadedNum", "TotalNum" }),
                event("MainCityMoveEventArgs", { "CanMoveMainCtiyCamera" }),
                event("TownAreaTapGestureEventArgs", { "Cid" }),
                event("UserInputKeyEventArgs", { "KeyCode" }),
                event("ExitAppEventArgs", {}),
                -- The scripts fill these two field by field.
                event("LoginFailedEventArgs", { "ResponseCode", "errorText" }, true),
                event("LoginSucceedEventArgs", { "ResponseData" }, true),
            }
            for _, entry in ipairs(listed) do
                promised[#promised + 1] = entry
            end
            for _, entry in ipairs(promised) do
                has(entry[2], entry[1], table.concat(entry[3], " "))
            end
            """);
        // Splitting first makes a failure list the missing names one by one, while an empty answer
        // gives no entries.
        Assert.Empty(missing.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    });

    [Fact]
    public Task Tables_convert_both_ways_by_the_rules_that_the_scripts_count_on() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // Positions in a Lua table arrive as double keys, so 'a' is found under 1.0 and not under
        // the int 1. An empty table becomes null, as it could be either a list or a map.
        var read = CSLuaConverter.LuaTableToDic(game.Lua<LuaTable>("return { 'a', empty = {} }"))!;
        Assert.Equal(new Dictionary<object, object?> { [1.0] = "a", ["empty"] = null }, read);
        // A table that contains itself has to be refused, since following it would never end.
        Assert.Throws<LuaException>(() => CSLuaConverter.LuaTableToDic(game.Lua<LuaTable>("local t = {} t.self = t return t")));

        read["values"] = new object[] { long.MaxValue, FixedPoint.Parse("1.5"), new Dictionary<int, int> { [7] = 8 } };
        // This converter turns the double key 1.0 into the string "1", so general[1] is nil, while
        // the int key 7 further down stays a number. Arrays start at 1 in Lua. A long becomes its
        // digits as text, because a Lua number held as a double could not keep 9223372036854775807
        // exactly.
        GameEntry.Lua.State.SetGlobal("general", CSLuaConverter.DicToLuaTable(read));
        // The converter for the network has other rules for keys: the double 1.0, the short 2 and
        // true keep their kind, and only the long 3 becomes the string "3". Long values are text
        // here too, so 5L arrives as "5".
        GameEntry.Lua.State.SetGlobal("wire", NetCSLuaConverter.CsObjToLua(
            new Dictionary<object, object?> { [1.0] = 5L, [(short)2] = 120, [true] = 1, [3L] = 1 }));
        game.Lua("""
            assert(general["1"] == "a" and general[1] == nil)
            assert(general.values[1] == "9223372036854775807" and general.values[2] == 1.5 and general.values[3][7] == 8)
            assert(wire[1] == "5" and wire[2] == 120 and wire[true] == 1 and wire["3"] == 1)
            """);
    });

    [Fact]
    public Task Scripts_and_tables_can_come_from_plain_files() => Scenario.Play(game =>
    {
        // Only the message module has to come from the packer.
        foreach (var name in new AssetFolder(SamplePack.Content).AssetNames.Where(name => name.EndsWith(".lua") || name.Contains("/Csv/")))
            FileUtil.Copy(SamplePack.Content, game.Setup.Folder, name, overwrite: true, ensureDir: true);
        var scripts = Bundle.Open(Path.Combine(game.Setup.Package, "Android", "16_luaab.ab"))!;
        // The text is taken out as a string before the bundle is unloaded with its assets, so it
        // outlives them.
        var messages = scripts.Load<TextAsset>(PackageCopy.Script("Net/Messages"))!.Text;
        scripts.Unload(destroyAssets: true);
        // The assignment put in front is the marker: the global isLocal exists only if this plain
        // file was run, and not the copy in the bundle. It stays on the first line, so the line
        // numbers of the module do not shift.
        File.WriteAllText(Application.DataPath + "/13_Lua/Halvrin/Net/Messages.lua", "isLocal = true " + messages);

        // Has to be set before UntilOpen steps the game through its start, during which the
        // scripts are loaded.
        FrameworkRegistry.Get<BaseComponent>().m_ForceLocalFileMode = true;
        game.UntilOpen("LoginUI");
        Assert.True(game.Lua<bool>("return isLocal"));
    });

    [Fact]
    public Task A_path_that_failed_is_loaded_afresh_and_an_owner_that_left_holds_nothing() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.AllowErrors("absent", "is invalid");
        // The count is taken before any of the loads below, as the level to which the cache must
        // return.
        var (cached, failures) = (GameEntry.Resource.CachedCount, 0);
        var owner = new object();
        // The second load of the same path is asked for from within the failure callback of the
        // first, where a stale entry for the path could still swallow it. The wait for two
        // failures therefore needs one from this retry and one from the path without a prefix; a
        // retry that went unanswered would keep it from ending.
        AssetUtility.LoadAsset(owner, "Assets/absent.png", null, (name, _, _, _) => AssetUtility.LoadAsset(owner, name, null, Count));
        AssetUtility.LoadAsset(owner, "no prefix", null, Count);
        game.Until(() => failures == 2);

        // The owner is released before a single step is taken, so the load is still pending. Its
        // success callback must then never run, and after 20 steps neither a cached asset nor the
        // form's bundle may remain.
        AssetUtility.LoadAsset(owner, "Assets/02_Forms/HelpUI/HelpUI.prefab", (_, _, _, _) => Assert.Fail(), null);
        AssetUtility.UnloadAsset(owner);
        game.Step(20);
        Assert.Equal(cached, GameEntry.Resource.CachedCount);
        Assert.DoesNotContain("02_forms/helpui.ab", GameEntry.Resource.ResourceManager.ResRawLoader.BundleNames);

        void Count(string name, LoadStatus status, string error, object? userData) => failures++;
    });
}
