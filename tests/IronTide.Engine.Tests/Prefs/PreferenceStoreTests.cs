/*
 * Runs the same checks on MemoryPreferences and FilePreferences, so a rule kept by one must be
 * kept by the other. Stores supplies the names and Open turns each into a fresh store, used only
 * through IPreferences. The file store writes into a temporary folder that is created with the
 * test instance and removed by Dispose, so no case sees values saved by another. The closing fact
 * needs the concrete memory store for its save counter.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>The in-memory rules every store shares, run against each store.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A further name in Stores needs its own arm here, since every name but "memory" opens the
    /// file store.
    /// </summary>
    private IPreferences Open(string store) => store switch
    {
        "memory" => new MemoryPreferences(),
        _ => new FilePreferences(_folder.File("prefs.json"), new Log()),
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Ints_and_floats_are_typed_separately(string store)
    {
        var prefs = Open(store);
        prefs.SetInt("level", 3);
        prefs.SetFloat("coins", 200.5f);

        Assert.Equal(3, prefs.GetInt("level", -1));
        Assert.Equal(200.5f, prefs.GetFloat("coins", -1f));
        // Reading with the other type gives the caller's default and converts nothing: "coins"
        // holds 200.5, yet GetInt returns -1 and not 200.
        Assert.Equal(-1, prefs.GetInt("coins", -1));
        Assert.Equal(-1f, prefs.GetFloat("level", -1f));
        Assert.True(prefs.HasKey("level"));
        Assert.True(prefs.HasKey("coins"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Entries_come_in_the_ordinal_order_of_their_keys_with_the_values_of_the_walk_s_start(string store)
    {
        var prefs = Open(store);
        // The keys go in unsorted. Ordinal order compares code units, so B (0x42) comes before a
        // (0x61), a1 before b, and ä (0xE4) last, where a language-aware sort would place it near
        // a.
        foreach (var key in new[] { "b", "a", "B", "ä", "a1" })
        {
            prefs.SetInt(key, key.Length);
        }
        prefs.SetFloat("a1", 0.5f);
        prefs.DeleteKey("ä");
        prefs.SetInt("ä", 7);

        var walked = new List<string>();
        foreach (var (key, value) in prefs.Entries)
        {
            walked.Add($"{key}={(value.IsFloat ? value.Float : value.Int)}");
            // This already runs at the first entry, B, before b is reached, yet b is still walked
            // as 1.
            prefs.SetInt("b", 99); // a change during the walk shows in the next one
        }

        Assert.Equal(["B=1", "a=1", "a1=0.5", "b=1", "ä=7"], walked);
        Assert.Equal(99, prefs.Entries.Single(e => e.Key == "b").Value.Int);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_missing_key_reads_as_the_default(string store)
    {
        var prefs = Open(store);

        Assert.False(prefs.HasKey("rocketCount"));
        Assert.Equal(0, prefs.GetInt("rocketCount"));
        Assert.Equal(7, prefs.GetInt("rocketCount", 7));
        Assert.Equal(0f, prefs.GetFloat("currency"));
        Assert.Equal(1.5f, prefs.GetFloat("currency", 1.5f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Writing_the_other_type_replaces_the_value(string store)
    {
        var prefs = Open(store);
        prefs.SetInt("x", 4);
        prefs.SetFloat("x", 2.5f);

        Assert.Equal(2.5f, prefs.GetFloat("x"));
        // A key holds one value of one type, so the float leaves no int 4 behind.
        Assert.Equal(-1, prefs.GetInt("x", -1));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKey_removes_the_value(string store)
    {
        var prefs = Open(store);
        prefs.SetInt("car1", 1);
        // Saving clears the unsaved flag, so its being set at the end can only come from the
        // delete.
        prefs.Save();

        prefs.DeleteKey("car1");
        Assert.False(prefs.HasKey("car1"));
        Assert.Equal(0, prefs.GetInt("car1"));
        Assert.True(prefs.HasUnsavedChanges);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_unsaved_flag_follows_writes_and_saves(string store)
    {
        var prefs = Open(store);
        Assert.False(prefs.HasUnsavedChanges);

        // Deleting a key that is not there changes nothing and must not ask for a save.
        prefs.DeleteKey("absent");
        Assert.False(prefs.HasUnsavedChanges);

        prefs.SetInt("privacy", 1);
        Assert.True(prefs.HasUnsavedChanges);
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);

        prefs.SetFloat("currency", 1f);
        Assert.True(prefs.HasUnsavedChanges);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_float_that_is_not_finite_is_refused(string store)
    {
        var prefs = Open(store);
        prefs.SetFloat("currency", 5f);
        // With the flag cleared here, the last check shows that a refused write neither replaces
        // the 5 nor counts as a change.
        prefs.Save();

        foreach (float bad in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity })
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("currency", bad));
        }
        Assert.Equal(5f, prefs.GetFloat("currency"));
        Assert.False(prefs.HasUnsavedChanges);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holding_half_a_surrogate_pair_is_refused(string store)
    {
        var prefs = Open(store);

        // A high half with nothing after it and a low half with nothing before it are both
        // refused, while the complete pair below is accepted. Asking HasKey about a broken key
        // answers false and does not throw.
        Assert.Throws<ArgumentException>(() => prefs.SetInt("car\ud800", 1));
        Assert.Throws<ArgumentException>(() => prefs.SetFloat("\udc00currency", 1f));
        prefs.SetInt("rocket \ud83d\ude80", 1);

        Assert.False(prefs.HasKey("car\ud800"));
        Assert.Equal(1, prefs.GetInt("rocket \ud83d\ude80"));
    }

    [Fact]
    public void The_memory_store_counts_its_saves()
    {
        var prefs = new MemoryPreferences();
        // A save with nothing to write is counted as well, which makes two.
        prefs.Save();
        prefs.SetInt("rateUs", 1);
        prefs.Save();

        Assert.Equal(2, prefs.SaveCount);
        Assert.Equal(1, prefs.GetInt("rateUs"));
    }
}
