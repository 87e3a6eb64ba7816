/*
 * Checks how settings are keyed and how arrays and dictionaries survive being stored as JSON.
 * Values are written through `SettingsStoreUtil` and read back through it, or straight from
 * `StoredSettings` to see the real key.
 */
using Newtonsoft.Json;
using Halvrin.Tavrune.Foundation.Services;

namespace Halvrin.Tavrune.Foundation.Tests;

public class SettingsStoreTests : HostedTest
{
    [Fact]
    public void A_key_carries_its_partition_and_an_underscore_even_when_the_partition_is_empty()
    {
        SettingsStoreUtil.SetInt("", "GeoIsCN", 1);
        SettingsStoreUtil.SetString("GM", "_gmDebug", "on");

        // The underscore is put in whatever the parts are: "GM" and "_gmDebug" give two in a row.
        Assert.Equal((1, "on"), (StoredSettings.GetInt("_GeoIsCN"), StoredSettings.GetString("GM__gmDebug")));
    }

    [Fact]
    public void Structures_read_back_as_plain_values_and_only_as_the_kind_they_are()
    {
        // Reading back changes some types: the key 1 becomes "1" and the int 2 a long. Text that
        // looks like a date must stay text.
        SettingsStoreUtil.SetDictionary(
            "", "map", new Dictionary<object, object> { ["day"] = "2024-01-31T00:00:00", [1] = new[] { 2 } });
        SettingsStoreUtil.SetArray("", "array", [true, 1.5]);

        var map = SettingsStoreUtil.GetDictionary("", "map")!;
        Assert.Equal("2024-01-31T00:00:00", map["day"]);
        Assert.Equal(new object[] { 2L }, map["1"]);
        Assert.Equal([true, 1.5], SettingsStoreUtil.GetArray("", "array")!);
        // A stored value of the other kind gives null, as a missing key does, not an exception.
        Assert.Null(SettingsStoreUtil.GetArray("", "map"));
        Assert.Null(SettingsStoreUtil.GetDictionary("", "array"));
        Assert.Null(SettingsStoreUtil.GetDictionary("", "missing"));
    }

    [Theory]
    [InlineData("System.Int32[], mscorlib", true)]
    [InlineData("System.Collections.Generic.Dictionary`2[[System.Object, mscorlib],[System.String, mscorlib]], mscorlib", true)]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib", false)]
    [InlineData("System.Collections.Generic.List`1[[System.Diagnostics.Process, System]], mscorlib", false)]
    public void A_type_tag_may_name_only_a_collection_of_plain_values(string tag, bool isAccepted)
    {
        // Puts the tag on the only element of an array, as if the stored text had been edited by
        // hand.
        SettingsStoreUtil.SetString("", "edited", $$"""[{"$type":"{{tag}}","$values":[1]}]""");

        if (isAccepted)
            Assert.Equal(new object[] { 1L }, SettingsStoreUtil.GetArray("", "edited")![0]);
        else
            Assert.Throws<JsonSerializationException>(() => SettingsStoreUtil.GetArray("", "edited"));
    }
}
