/*
 * Checks how preferences, the state tree and the authored map store values, and what they give
 * back for null or mismatched ones. Stored preferences outlive a DataStateService, so two tests
 * write through one service and read through a fresh one. The map test goes through JSON instead.
 */
using Dolcetta.Core.Collections;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;

namespace Dolcetta.Tests.Core;

public sealed class PersistenceTests
{
    [Fact]
    public void ValuesKeepTheirStoredForms()
    {
        using var launch = new TestLaunch();
        var noon = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Local);
        CustomPlayerPrefs.SetInt("two", 2);
        CustomPlayerPrefs.SetDouble("double", 0.1);
        CustomPlayerPrefs.SetDateTime("date", noon);
        CustomPlayerPrefs.SetEnumValue("day", DayOfWeek.Friday);
        CustomPlayerPrefs.SetObjectValue<int[]>("nothing", null);

        // A stored 2 is not true, and it does not count as missing either, or the default would
        // come back.
        Assert.False(CustomPlayerPrefs.GetBool("two", true));
        Assert.Equal("0.10000000000000001", CustomPlayerPrefs.GetString("double"));
        Assert.StartsWith("-", CustomPlayerPrefs.GetString("date"));
        Assert.Equal(noon, CustomPlayerPrefs.GetDateTime("date"));
        Assert.Equal("Friday", CustomPlayerPrefs.GetString("day"));
        // Text that is no number yields the default here, whereas the date read below throws.
        Assert.Equal(4, CustomPlayerPrefs.GetDouble("day", 4));
        Assert.Equal([9], CustomPlayerPrefs.GetObjectValue<int[]>("nothing", [9])!);
        Assert.Throws<FormatException>(() => CustomPlayerPrefs.GetDateTime("day"));
    }

    /// <summary>
    /// Enum.Parse would take "5" and also "Monday, Friday", since 1 | 5 is 5, so the read has to be
    /// stricter.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("friday")]
    [InlineData("Monday, Friday")]
    public void AStoredEnumValueMustNameAMember(string stored)
    {
        using var launch = new TestLaunch();
        CustomPlayerPrefs.SetString("day", stored);
        Assert.Throws<ArgumentException>(() => CustomPlayerPrefs.GetEnumValue("day", DayOfWeek.Sunday));
    }

    [Fact]
    public void TheStateTreeLoadsAPathOnceAndTellsOnlyItsOwnListeners()
    {
        using var launch = new TestLaunch();
        new DataStateService().Set("shop.tab", 2.5);
        var state = new DataStateService();
        List<(object?, object?)> heard = [];
        state.AddListener("shop.tab", (old, value) => heard.Add((old, value)));
        state.AddListener("shop", (_, _) => Assert.Fail("A parent path is not told."));

        Assert.Equal(2.5, state.Get("shop.tab", 9.0));
        state.Set("shop.tab", 2.5, writeToPrefs: false);
        // The first pair comes from the load: its old value is the type's default 0.0, not the 9.0
        // passed in. The second shows that setting an equal value is still told.
        Assert.Equal([(0.0, 2.5), (2.5, 2.5)], heard);

        state.Remove("shop");
        Assert.True(state.TryGet<double>("shop.tab", out _));
        // The first default asked for is kept, so the second is ignored.
        Assert.Equal(["first", "first"], [state.Get("placement", "first"), state.Get("placement", "second")]);
    }

    [Fact]
    public void ASetOfTheWrongTypeLeavesTheStoreAlone()
    {
        using var launch = new TestLaunch();
        var state = new DataStateService();
        state.Set("placement", "menu");

        Assert.Throws<InvalidCastException>(() => state.Set("placement", 3));
        // A fresh service still reads "menu", so the failed set wrote nothing before it threw.
        Assert.Equal("menu", new DataStateService().Get<string>("placement"));
    }

    [Fact]
    public void AnAuthoredMapPairsItsListsAndIgnoresLaterChangesWhenWritten()
    {
        const string Json = """{"keysList":["a","b","a","c"],"valuesList":[1,2,3]}""";
        var map = FieldJson.Read<SerializableDictionary<string, int>>(Json)!;
        // The repeated "a" keeps its place but takes the last value, 3, and "c" has no value and
        // is dropped.
        Assert.Equal([new("a", 3), new("b", 2)], map.ToList());

        map.Add("z", 9);
        Assert.Equal(Json, FieldJson.Write(map));
        map.OnAfterDeserialize();
        Assert.False(map.ContainsKey("z"));
    }
}
