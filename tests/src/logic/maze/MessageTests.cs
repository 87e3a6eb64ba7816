/*
 * Checks how orders, commands and saved records cross two borders: JSON, and the loosely typed
 * tables that scripts exchange with the logic. For JSON, reflection finds the message classes,
 * Sample builds a filled instance of each, and the text must be the same after being read and
 * written again. For scripts, tables shaped as scripts send them go through Parse, and ToDic must
 * return the expected keys and shapes. The tests share no state and need no run, so their order
 * does not matter.
 */
using Newtonsoft.Json;
using Table = System.Collections.Generic.Dictionary<object, object?>;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>
/// Has no fixture behind it, because nothing here enters a maze.
/// </summary>
public class MessageTests
{
    /// <summary>
    /// Searches the assembly that holds T for its non-abstract subclasses, so a new message class
    /// joins the tests without being registered. The random player also draws its orders from this
    /// list.
    /// </summary>
    public static IEnumerable<Type> Concrete<T>() =>
        typeof(T).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract);

    [Fact]
    public void Every_order_and_command_survives_JSON_with_all_its_members()
    {
        // The counts are exact. Adding or removing a message class means changing its number here,
        // and a search that finds too little cannot pass unnoticed.
        AssertRoundTrips<BaseMazeOrder>(48);
        AssertRoundTrips<BaseMazeCommand>(86);
    }

    /// <summary>
    /// Both tags name a class that exists, one of the runtime and one of the logic assembly. Being
    /// loadable must not be enough: a tag that is no order has to end in an exception.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("Halvrin.Tavrune.Logic.Maze.MazeManager, Tavrune.Logic")]
    public void Departure_a_tag_that_names_no_message_is_refused(string tag) =>
        Assert.Throws<JsonSerializationException>(() => JsonHelper.ToObject<List<BaseMazeOrder>>($$"""[{"$type":"{{tag}}"}]"""));

    [Fact]
    public void Orders_read_script_tables_as_scripts_write_them()
    {
        // Script indexes count from 1 and arrive as doubles or text. 2.5 loses its fraction and
        // shifts to 1, and the list of "1" and 3.0 becomes 0 and 2.
        var dialog = Parsed<DialogSelectOrder>(new() { ["SelectIndex"] = 2.5, ["SkipSelectIndexs"] = List("1", 3.0) });
        Assert.Equal(1, dialog.SelectIndex);
        Assert.Equal([0, 2], dialog.SkipSelectIndexs!);
        Assert.Equal(1, Parsed<ReviveOrder>(new() { ["Type"] = true }).Type);
        // Both spellings are present on purpose: the lower-case key wins with 5, and the 6 is
        // ignored.
        Assert.Equal(5, Parsed<ReMakeRuneOrder>(new() { ["id"] = 5.0, ["Id"] = 6.0 }).Id);
        // A missing list does not mean the same everywhere: ItemIds becomes empty, while DollIDs
        // stays null.
        Assert.Empty(Parsed<SubmitItemOrder>([]).ItemIds!);
        Assert.Null(Parsed<DollReviveOrder>([]).DollIDs);
        // Assert.Throws wants the exact exception type. A null table must therefore give
        // ArgumentNullException, and a table without its required player the plain
        // ArgumentException.
        Assert.Throws<ArgumentNullException>(() => Parsed<MoveToOrder>(null));
        Assert.Throws<ArgumentException>(() => Parsed<EnterMazeOrder>([]));
    }

    [Fact]
    public void An_entry_reads_the_player_and_the_carried_items()
    {
        // Numeric keys and values are doubles here, also inside nested tables. Equipment slot 2.0
        // has to be found under the integer 2 afterwards.
        var doll = new Table { ["soulCid"] = 7.0, ["equipments"] = new Table { [2.0] = new Table { ["cid"] = 8.0 } } };
        var entry = Parsed<EnterMazeOrder>(new()
        {
            ["mazePlayer"] = new Table { ["baseInfo"] = new Table { ["pid"] = "p" }, ["dolls"] = List(doll) },
            ["carryItems"] = List(new Table { ["cid"] = 9.0, ["equipmentData"] = new Table { ["star"] = 2.0 } }),
        });

        var player = entry.PlayerData!;
        // The table has no vip, so that number falls back to 0 instead of stopping the parse.
        Assert.Equal(("p", 0, 8), (player.BaseInfo.pid, player.BaseInfo.vip, player.DollDatas[0].equipments[2].cid));
        Assert.Null(player.DollDatas[0].ToDic()["finalAttributes"]);
        Assert.Equal(9, Assert.Single(entry.CarryItems!).equipmentData!.cid);
    }

    [Fact]
    public void Departure_a_player_whose_empty_dolls_table_arrives_as_null_is_read_but_one_without_the_key_is_refused()
    {
        var baseInfo = new Table { ["pid"] = "p" };
        // An empty table can arrive as null, so a key with a null value counts as no dolls.
        Assert.Empty(Parsed<EnterMazeOrder>(new() { ["mazePlayer"] = new Table { ["baseInfo"] = baseInfo, ["dolls"] = null } })
            .PlayerData!.DollDatas);
        // The first table lacks the key altogether, the second has a number where a table belongs.
        foreach (var dolls in new Table[] { [], new() { ["dolls"] = 3.0 } })
        {
            // The base info is added to both, so the refusal can come from the dolls alone.
            dolls["baseInfo"] = baseInfo;
            Assert.Throws<ArgumentException>(() => Parsed<EnterMazeOrder>(new() { ["mazePlayer"] = dolls }));
        }
    }

    [Fact]
    public void Scripts_get_some_members_under_other_keys_or_in_other_shapes()
    {
        // The property is called ItemList in the logic, but scripts look for Items.
        Assert.Equal(["Items"], new UpdateItemCommand([]).ToDic().Keys);
        Assert.Equal(["SaveJson", "IsQuit"], new SaveMazeCommand([], true).ToDic().Keys);
        Assert.Equal(0, new WeakCommand(1, 2, 3).ToDic()["BuffReviveCount"]);
        Assert.Contains("Records", new MazeSettlementCommand().ToDic().Keys);
        // Position 0 is dropped on the way to scripts: 0, 1, 2 arrives as 1, 2.
        Assert.Equal(new FixedPoint[] { 1, 2 }, new MazeDollPOD { finalAttributes = [0, 1, 2] }.ToDic()["finalAttributes"]);
        // Scripts receive the quest ids, here 5, without the progress stored beside them.
        Assert.Equal(new List<int> { 5 }, new PlayerPOD { MainQuests = new() { [5] = 1 } }.ToDic()["MainQuests"]);
    }

    /// <summary>
    /// Compares the joined keys as one text, so a renamed, missing or reordered key fails alike.
    /// The record is created with nothing filled in, which means that members at their default must
    /// still have a key.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerPOD), "BaseInfo DollDatas CompleteEvents UnlockedEvents ItemDatas PlayerParams Buffs NumAttrs "
        + "ExploreScore MazeTasks Runes PlayerCameraType StarConditions Energy EnergyMax Duration ItemDropGetCnts MiniMapSwitch "
        + "TempHeroSoulCid AbyssDifficulty MonsterGrade AbyssPowerId FinishMazes UnlockSouls FinishQuests MainQuests FishSpecimens "
        + "Countdown")]
    [InlineData(typeof(PlayerBasePOD), "pid pName serverId leaderCid headIcon vip vipExp pLv exp avatarFrame")]
    [InlineData(typeof(MazeDollPOD), "soulCid soulQualityCid lv exp initSkills skillStrengthens equipments mazeRecord dress2DCid "
        + "dress3DCid talentCids soulMarryCid soulMemoryPieces power mood talentGroupCids pAblityIds position formationPos hp "
        + "unlockSkillGroups skillGroupId id buffs finalAttributes allSkillStrengthens specialSpirit jewelry newJewelryDollPOD")]
    [InlineData(typeof(MazeItemPOD), "cid num usedNum equipmentData ID")]
    [InlineData(typeof(MazeEquipPOD), "cid exp lv lock star ID")]
    [InlineData(typeof(MazeElementPOD), "ID CID IsRemoved ExecutionCounts NodeId MoveTriggerCount PrePathNodeId")]
    [InlineData(typeof(MazeElementDollPOD), "ID CID IsRemoved ExecutionCounts NodeId MoveTriggerCount PrePathNodeId Pid")]
    [InlineData(typeof(MazeMapPathNodePOD), "NodeID CID XIndex YIndex ExploreWeight FollowNodeIDs IsActive IsComplete "
        + "IsPastComplete AreaIx EffectType")]
    [InlineData(typeof(MazeRawItemPOD), "CID Num CustomType")]
    [InlineData(typeof(MazeRunePOD), "CID Level TargetNum FinishNum")]
    [InlineData(typeof(MazeRuneShopPOD), "CID Runes Discounts BuyRuneList PriceChange RefreshCount RefreshPrice")]
    [InlineData(typeof(MazeShopPOD), "ID CID GoodsList FreeRefreshCnt ItemRefreshCnt PayRefreshCnt BuyGoodsList")]
    [InlineData(typeof(MazeClockItemPOD), "ClockType ClockLevel ClockArea")]
    [InlineData(typeof(MazeCountdownPOD), "CID Countdown")]
    public void Scripts_see_the_keys_of_a_record_in_this_order(Type type, string keys) =>
        Assert.Equal(keys, string.Join(' ', ((BaseMazePOD)Activator.CreateInstance(type)!).ToDic().Keys));

    /// <summary>
    /// Builds a list the way scripts do, as a table with the keys 1.0, 2.0 and so on.
    /// </summary>
    static Table List(params object[] values) =>
        values.Index().ToDictionary(entry => (object)(entry.Index + 1.0), object? (entry) => entry.Item);

    /// <summary>
    /// Parse fills an existing order, so one is created empty first. Exceptions from Parse pass
    /// through to the test.
    /// </summary>
    static T Parsed<T>(Table? table) where T : BaseMazeOrder, new()
    {
        var order = new T();
        order.Parse(table);
        return order;
    }

    /// <summary>
    /// Compares text with text, so the messages need no equality of their own. What is lost on
    /// reading is missing from the second text.
    /// </summary>
    static void AssertRoundTrips<T>(int classes)
    {
        var messages = Concrete<T>().Select(Sample).Cast<T>().ToList();
        Assert.Equal(classes, messages.Count);
        var json = JsonHelper.ToJson(messages);
        Assert.Equal(json, JsonHelper.ToJson(JsonHelper.ToObject<List<T>>(json)));
        Assert.All(messages, message => AssertFilled(message!));
    }

    /// <summary>A member that the sample could not fill would be left out on both sides, and so never be read back.</summary>
    static void AssertFilled(object value)
    {
        var json = JsonHelper.ToJson(value);
        foreach (var property in value.GetType().GetProperties())
        {
            Assert.Contains($"\"{property.Name}\":", json);
            var member = property.GetValue(value);
            // Text is itself a sequence of characters, so it is kept out of the unpacking. A
            // single value is wrapped in a list to share the loop below.
            var records = member is System.Collections.IEnumerable items and not string ? items.Cast<object?>() : [member];
            foreach (var record in records.OfType<DictionaryRecord>())
                AssertFilled(record);
        }
    }

    /// <summary>A value of the type in which nothing is left at its default.</summary>
    static object Sample(Type type)
    {
        // Must come first: a nullable type is generic too and would otherwise land in the
        // collection branch, where it has no Add method.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(FixedPoint))
            return FixedPoint.FromRaw(12345);
        // 7 converts to every type that the messages need here: "7" for text, true for a flag, 7
        // for a number.
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(7, type, null);
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, 1);
            array.SetValue(Sample(type.GetElementType()!), 0);
            return array;
        }

        if (type.IsGenericType)
        {
            var collection = Activator.CreateInstance(type)!;
            // The type arguments are also the parameters of Add: one for a list, key and value for
            // a dictionary. Either way the collection ends up with one entry.
            type.GetMethod("Add", type.GenericTypeArguments)!.Invoke(collection, [.. type.GenericTypeArguments.Select(Sample)]);
            return collection;
        }

        // A member declared as a base order gets a derived one, so that its type tag has to
        // survive the round trip as well.
        type = type == typeof(BaseMazeOrder) ? typeof(MoveToOrder) : type == typeof(BaseBattleOrder) ? typeof(GiveUpOrder) : type;
        // Takes the constructor with the fewest parameters, samples its arguments, and then
        // overwrites the writable properties. Sample calls itself for each of them, so a type that
        // contains itself would recurse without end.
        var constructor = type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length)!;
        var value = constructor.Invoke([.. constructor.GetParameters().Select(parameter => Sample(parameter.ParameterType))]);
        foreach (var property in type.GetProperties().Where(property => property.CanWrite))
            property.SetValue(value, Sample(property.PropertyType));
        return value;
    }
}
