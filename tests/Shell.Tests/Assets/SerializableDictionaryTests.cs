/*
 * Pins down the behaviour of the serializable hash map, its prime table and its string hash. The
 * maps are saved with their slots and hashes, so growth, slot reuse and hash values are part of
 * the stored format and not just inner detail. The first tests drive StringDictionary directly,
 * the middle ones HashPrimes, and the last ones send maps through DataAsset and Template and check
 * that they still work after loading.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using GameSpace;

namespace Shell.Tests.Assets;

public sealed class SerializableDictionaryTests
{
    [Fact]
    public void Capacity_grows_through_the_prime_table()
    {
        var map = new StringDictionary();
        var seen = new List<(int Count, int Capacity)>();
        for (var i = 1; i <= 18; i++)
        {
            map.Add($"k{i}", $"v{i}");
            seen.Add((i, map.Capacity));
        }
        // The index is one below the number of entries. Growth happens when a full map gets one
        // more: the 4th entry doubles 3 to 6 and takes the prime 7, the 8th turns 14 into 17, and
        // the 18th turns 34 into 37.
        Assert.Equal(3, seen[2].Capacity);
        Assert.Equal(7, seen[3].Capacity);
        Assert.Equal(7, seen[6].Capacity);
        Assert.Equal(17, seen[7].Capacity);
        Assert.Equal(37, seen[17].Capacity);
        Assert.Equal(18, map.Count);
        Assert.All(Enumerable.Range(1, 18), i => Assert.Equal($"v{i}", map[$"k{i}"]));
    }

    [Fact]
    public void Removed_slots_are_reused_newest_first_keeping_enumeration_order()
    {
        var map = new StringDictionary { { "a", "1" }, { "b", "2" }, { "c", "3" } };
        Assert.True(map.Remove("a"));
        Assert.True(map.Remove("c"));
        map.Add("x", "9"); // takes c's slot (freed last)
        map.Add("y", "8"); // then a's

        // Enumeration follows the slots and not the order of adding, so "y", added last, comes
        // first.
        Assert.Equal(["y", "b", "x"], map.Keys);
        Assert.Equal(["8", "2", "9"], map.Values);
        // The freed slots took both new entries, so the map did not have to grow.
        Assert.Equal(3, map.Capacity);
    }

    [Fact]
    public void Errors_carry_the_documented_messages()
    {
        var map = new StringDictionary { { "a", "1" } };
        Assert.Equal("Key already exists: a", Assert.Throws<ArgumentException>(() => map.Add("a", "2")).Message);
        Assert.Equal("zz", Assert.Throws<KeyNotFoundException>(() => map["zz"]).Message);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => map.ContainsKey(null!)).ParamName);
        Assert.Equal("capacity", Assert.Throws<ArgumentOutOfRangeException>(() => new StringDictionary2(-1)).ParamName);
        Assert.Equal("min < 0", Assert.Throws<ArgumentException>(() => HashPrimes.GetPrime(-1)).Message);
        // The two-argument indexer returns the fallback where the plain one throws.
        Assert.Equal("fallback", map["zz", "fallback"]);
        Assert.Contains("index = 5 array.Length = 2",
            Assert.Throws<ArgumentOutOfRangeException>(() => map.CopyTo(new KeyValuePair<string, string>[2], 5)).Message);
        // Starting at index 1 of a one-element array leaves no room for the single entry.
        Assert.StartsWith("The number of elements in the dictionary (1) is greater than the available space",
            Assert.Throws<ArgumentException>(() => map.CopyTo(new KeyValuePair<string, string>[1], 1)).Message);
    }

    /// <summary>
    /// Gives the test a way to the base constructor that takes a capacity.
    /// </summary>
    private sealed class StringDictionary2(int capacity) : SerializableDictionary<string, string>(capacity);

    [Fact]
    public void Changing_during_enumeration_fails_on_the_next_step_and_clear_of_empty_keeps_version()
    {
        var map = new StringDictionary { { "a", "1" }, { "b", "2" } };
        var e = map.GetEnumerator();
        Assert.True(e.MoveNext());
        // Overwriting the value of an existing key also counts as a change, even though no entry
        // is added or removed.
        map["a"] = "changed";
        var error = Assert.Throws<InvalidOperationException>(() => e.MoveNext());
        Assert.StartsWith("Enumerator version", error.Message);

        var empty = new StringDictionary();
        var before = empty.GetEnumerator();
        empty.Clear();
        Assert.False(empty.Remove("nothing"));
        Assert.False(before.MoveNext()); // version unchanged, so no error
    }

    [Fact]
    public void Primes_beyond_the_table_and_expansion_limit()
    {
        Assert.Equal(7199369, HashPrimes.GetPrime(7199369));
        // Beyond the table a prime is searched for, and one whose predecessor is a multiple of 101
        // is passed over.
        var beyond = HashPrimes.GetPrime(7199370);
        Assert.True(beyond > 7199369 && HashPrimes.IsPrime(beyond) && (beyond - 1) % 101 != 0);
        // 9 is the square of an odd prime, so trial division has to include the root itself; 2 is
        // the one even prime.
        Assert.False(HashPrimes.IsPrime(9));
        Assert.True(HashPrimes.IsPrime(2));
    }

    /// <summary>
    /// 1,100,000,000 doubled is 2,200,000,000, more than an int can hold, so the overflow must also
    /// end at the limit and not at a negative size.
    /// </summary>
    [Theory]
    [InlineData(1_100_000_000)]
    [InlineData(HashPrimes.MaxPrimeArrayLength - 2)]
    [InlineData(HashPrimes.MaxPrimeArrayLength - 1)]
    public void Expansion_past_the_limit_stops_at_the_largest_prime(int oldSize) =>
        Assert.Equal(HashPrimes.MaxPrimeArrayLength, HashPrimes.ExpandPrime(oldSize));

    [Fact]
    public void Expansion_at_the_limit_is_refused()
    {
        Assert.True(HashPrimes.IsPrime(HashPrimes.MaxPrimeArrayLength));
        // No larger size is left, so growing fails; returning the same size would leave a full map
        // without a free slot.
        Assert.Throws<InvalidOperationException>(() => HashPrimes.ExpandPrime(HashPrimes.MaxPrimeArrayLength));
    }

    [Fact]
    public void Stored_state_reloads_and_works_with_its_stored_hashes()
    {
        var config = new AtlasConfig();
        config.AddKV("Common", "Assets/GameMain/Res/Atlas/Common.spriteatlas");
        config.AddKV("Common", "second");
        config.AddKV("Common", "third");
        config.AddKV("Hero", "Assets/GameMain/Res/Atlas/Hero.spriteatlas");
        // Leaves a free slot in the middle, so the saved state contains a hole that loading has to
        // restore.
        config.dict.Remove("Common_1");

        var text = config.ToJson();
        var loaded = DataAsset.Parse<AtlasConfig>(text, "AtlasConfig.asset");

        // The sort fixes the order in the test, so the check does not depend on which slots the
        // entries occupy.
        Assert.Equal(["Common", "Hero", "Common_2"], loaded.dict.Keys.OrderBy(k => k == "Common" ? 0 : k == "Hero" ? 1 : 2));
        Assert.Equal("third", loaded.dict["Common_2"]);
        Assert.Equal("Assets/GameMain/Res/Atlas/Hero.spriteatlas", loaded.GetAtlasAsset("Hero"));
        loaded.AddKV("New", "n"); // takes the freed slot
        Assert.Equal(4, loaded.dict.Count);
        // Adding to the loaded copy has not changed the source. Carriage returns are dropped so
        // that line endings play no part.
        Assert.Equal(text.Replace("\r", ""), config.ToJson().Replace("\r", ""));
    }

    [Fact]
    public void Stable_string_hash_is_fixed_across_processes()
    {
        // FNV-1a over UTF-16 code units; these values must never change, stored maps depend on them.
        Assert.Equal(unchecked((int)2166136261u), StableStringComparer.Instance.GetHashCode(""));
        // A separate string object with the same characters must hash alike, which rules out
        // hashing by reference.
        Assert.Equal(StableStringComparer.Instance.GetHashCode("userId"), StableStringComparer.Instance.GetHashCode(new string("userId".ToCharArray())));
        // Each code unit goes in low byte first, and the zero high byte counts: after 61 the hash
        // is E40C292C, and the step for 00 multiplies once more to give 723832900.
        Assert.Equal(723832900, StableStringComparer.Instance.GetHashCode("a")); // bytes 61 00
    }

    [Fact]
    public void Node_map_survives_a_template_round_trip()
    {
        using var host = new EngineHost();
        var root = new GameObject("Form");
        var title = new GameObject("m_Title");
        title.Transform.SetParent(root.Transform);
        var holder = root.AddComponent<DictionaryHolder>();
        holder.dict.Add("m_Title", title);

        var copy = Template.Parse(Template.Save(root), "Form.tpl").Instantiate();

        var copied = copy.GetComponent<DictionaryHolder>()!;
        // The entry must point at the copy's own child and not at the original title, so object
        // references inside the map are rebound on instantiation.
        Assert.Same(copy.Transform.Find("m_Title")!.GameObject, copied.dict["m_Title"]);
    }
}

/// <summary>
/// Carries a map on a component, so that the round trip covers a dictionary whose values are scene
/// objects.
/// </summary>
public sealed class DictionaryHolder : Behaviour
{
    public MyDictionary dict = new();
}
