/*
 * Checks that a preference store keeps typed values under string keys, in memory and across
 * closing and reopening its database file. Most tests write through one store, dispose it, then
 * open a second on the same folder, so the later reads can only come from disk. Where the store is
 * expected to report trouble instead of throwing, an EngineLog captures its messages for the
 * asserts. The Write and Read helpers choose the typed call from a PreferenceKind, which lets one
 * theory body serve rows of different types.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

namespace Drovik.Tests.Engine.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    // Defaults no row stores, so a read that falls back to its default is told apart from a stored value.
    private const int IntDefault = -7;
    private const float FloatDefault = -7.5f;
    private const string StringDefault = "default";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so theory rows do not see one
    /// another's keys.
    /// </summary>
    private readonly PreferenceTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Columns are the kind written, the value, the kind read and the expected result. Values
    /// travel boxed, so a literal needs the exact type of its kind: Write unboxes with a cast, and
    /// unboxing an int as a float throws. 1f / 3f must be stored with enough digits to come back to
    /// the same bits, and the SQL text must be stored as data. In the mixed rows -2.5f gives -2,
    /// where flooring would give -3.
    /// </summary>
    public static TheoryData<PreferenceKind, object, PreferenceKind, object> RoundTrips => new()
    {
        { PreferenceKind.Int, 150, PreferenceKind.Int, 150 },
        { PreferenceKind.Int, 0, PreferenceKind.Int, 0 },
        { PreferenceKind.Int, int.MinValue, PreferenceKind.Int, int.MinValue },
        { PreferenceKind.Int, int.MaxValue, PreferenceKind.Int, int.MaxValue },
        { PreferenceKind.Float, 0.75f, PreferenceKind.Float, 0.75f },
        { PreferenceKind.Float, 1f / 3f, PreferenceKind.Float, 1f / 3f },
        { PreferenceKind.Float, -0f, PreferenceKind.Float, -0f },
        { PreferenceKind.Float, float.Epsilon, PreferenceKind.Float, float.Epsilon },
        { PreferenceKind.Float, float.MaxValue, PreferenceKind.Float, float.MaxValue },
        { PreferenceKind.Float, float.NaN, PreferenceKind.Float, float.NaN },
        { PreferenceKind.Float, float.PositiveInfinity, PreferenceKind.Float, float.PositiveInfinity },
        { PreferenceKind.Float, float.NegativeInfinity, PreferenceKind.Float, float.NegativeInfinity },
        { PreferenceKind.String, "Ana", PreferenceKind.String, "Ana" },
        { PreferenceKind.String, "", PreferenceKind.String, "" },
        { PreferenceKind.String, "Zoë 🚗 \n\t \"quoted\"", PreferenceKind.String, "Zoë 🚗 \n\t \"quoted\"" },
        { PreferenceKind.String, "'); DROP TABLE prefs; --", PreferenceKind.String, "'); DROP TABLE prefs; --" },
        { PreferenceKind.String, "2025-06-01T10:00:00.0000000+02:00", PreferenceKind.String, "2025-06-01T10:00:00.0000000+02:00" },
        // A read as another kind gives the same number or text (a hand edit, an old save), never the default.
        { PreferenceKind.Int, 5, PreferenceKind.Float, 5f },
        { PreferenceKind.Int, 5, PreferenceKind.String, "5" },
        { PreferenceKind.Float, 1500.5f, PreferenceKind.Int, 1500 },
        { PreferenceKind.Float, -2.5f, PreferenceKind.Int, -2 },
        { PreferenceKind.Float, 1.5f, PreferenceKind.String, "1.5" },
        { PreferenceKind.String, "1500", PreferenceKind.Int, 1500 },
        { PreferenceKind.String, " 7 ", PreferenceKind.Int, 7 },
        { PreferenceKind.String, "1.5", PreferenceKind.Float, 1.5f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Values_read_back_in_memory_and_after_reopening(PreferenceKind writtenAs, object written, PreferenceKind readAs, object expected)
    {
        using (var store = _folder.Open())
        {
            Write(store, "key", writtenAs, written);
            AssertRead(expected, Read(store, "key", readAs));
            // A read as another kind must leave the stored kind as it was written.
            Assert.Equal(writtenAs, store.KindOf("key"));
        }

        // The first store was disposed at the end of its block, so a conversion that worked only
        // on the value held in memory would fail here.
        using var reopened = _folder.Open();
        AssertRead(expected, Read(reopened, "key", readAs));
        Assert.Equal(writtenAs, reopened.KindOf("key"));
    }

    [Fact]
    public void Absent_keys_give_the_type_zero_or_the_given_default()
    {
        using var store = PreferenceStore.InMemory();

        Assert.Equal(0, store.GetInt("Bucks"));
        Assert.Equal(0f, store.GetFloat("Sound"));
        Assert.Equal("", store.GetString("PlayerName"));
        Assert.Equal(2, store.GetInt("GraphicSetting", 2));
        Assert.False(store.HasKey("Bucks"));
        Assert.Null(store.KindOf("Bucks"));
        Assert.False(store.IsPersistent);
        Assert.Null(store.DatabasePath);
    }

    [Fact]
    public void A_wrong_kind_balance_is_read_as_its_number_with_one_warning_and_the_next_change_builds_on_it()
    {
        var log = new EngineLog(writeToConsole: false);
        _folder.Session(store => store.SetString("Bucks", "1500"));
        using (var store = _folder.Open(log))
        {
            // Read twice on purpose: the Assert.Single below fails if the second read warns again.
            Assert.Equal(1500, store.GetInt("Bucks"));
            Assert.Equal(1500, store.GetInt("Bucks"));
            // The change's GetInt must see the converted 1500, so the sum is 1600 and not 100, and
            // SetInt turns the stored kind from string to int.
            store.Commit(change => change.SetInt("Bucks", change.GetInt("Bucks") + 100));
        }

        Assert.Single(log.Tail(), line => line.Contains("'Bucks' is stored as the string \"1500\" but read as int; reading it as the int 1500", StringComparison.Ordinal));
        using var reopened = _folder.Open();
        Assert.Equal(PreferenceKind.Int, reopened.KindOf("Bucks"));
        Assert.Equal(1600, reopened.GetInt("Bucks"));
    }

    /// <summary>
    /// No row has a usable number for the kind read: 3e9f is above int.MaxValue (2147483647), NaN
    /// has no integer value, and empty text must not pass as zero.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKind.String, "lots", PreferenceKind.Int)]
    [InlineData(PreferenceKind.String, "", PreferenceKind.Float)]
    [InlineData(PreferenceKind.Float, float.NaN, PreferenceKind.Int)]
    [InlineData(PreferenceKind.Float, 3e9f, PreferenceKind.Int)]
    public void A_value_that_is_no_number_of_the_kind_read_is_kept_aside_and_the_key_starts_from_its_default(PreferenceKind writtenAs, object written, PreferenceKind readAs)
    {
        var log = new EngineLog(writeToConsole: false);
        _folder.Session(store => Write(store, "Bucks", writtenAs, written));
        using (var store = _folder.Open(log))
        {
            // This read comes before the other asserts because it is what moves the value aside.
            // The cast to object keeps the int default an int: without it the conditional would
            // have type float, and -7 would be boxed as -7f.
            AssertRead(readAs == PreferenceKind.Int ? IntDefault : (object)FloatDefault, Read(store, "Bucks", readAs));
            Assert.False(store.HasKey("Bucks"));
            Assert.Equal(writtenAs, store.KindOf("corrupt-Bucks"));
        }

        Assert.True(log.Contains("kept as 'corrupt-Bucks', and 'Bucks' starts from its default"), string.Join("\n", log.Tail()));
        using var reopened = _folder.Open();
        Assert.False(reopened.HasKey("Bucks"));
        AssertRead(written, Read(reopened, "corrupt-Bucks", writtenAs));
    }

    [Fact]
    public void Overwrites_kind_changes_and_deletes_survive_reopening()
    {
        // Car7, Car07 and car7 must stay three separate keys, so keys are compared neither by
        // number nor without regard to case.
        _folder.Session(store =>
        {
            store.SetInt("Car7", 1);
            store.SetInt("Car07", 2);
            store.SetInt("car7", 3);
            store.SetInt("Bucks", 150);
            store.SetInt("Bucks", 90);
            store.SetInt("Level", 4);
            store.SetString("Level", "four");
            store.SetInt("BgCounter", 3);
            store.DeleteKey("BgCounter");
            store.DeleteKey("NeverSet");
        });

        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.GetInt("Car7"));
        Assert.Equal(2, reopened.GetInt("Car07"));
        Assert.Equal(3, reopened.GetInt("car7"));
        Assert.Equal(90, reopened.GetInt("Bucks"));
        Assert.Equal(PreferenceKind.String, reopened.KindOf("Level"));
        Assert.Equal("four", reopened.GetString("Level"));
        Assert.False(reopened.HasKey("BgCounter"));
        // Ordinal order puts '0' before '7' and capitals before small letters, so Car07 precedes
        // Car7 and car7 comes last. The full list also shows that neither deleted key is left.
        Assert.Equal(["Bucks", "Car07", "Car7", "Level", "car7"], reopened.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_file_is_a_plain_versioned_table_in_wal_mode()
    {
        _folder.Session(store =>
        {
            store.SetInt("Bucks", 150);
            store.SetFloat("Sound", 0.5f);
            store.SetString("PlayerName", "Ana");
        });

        // SQLite integers come back as long, hence 1L.
        Assert.Equal(1L, SqliteProbe.Scalar(_folder.DatabasePath, "PRAGMA user_version"));
        Assert.Equal("wal", SqliteProbe.Scalar(_folder.DatabasePath, "PRAGMA journal_mode"));
        // Joining kind and value in SQL lets one scalar show both columns as stored.
        Assert.Equal("int:150", SqliteProbe.Scalar(_folder.DatabasePath, "SELECT kind || ':' || value FROM prefs WHERE key = 'Bucks'"));
        Assert.Equal("float:0.5", SqliteProbe.Scalar(_folder.DatabasePath, "SELECT kind || ':' || value FROM prefs WHERE key = 'Sound'"));
        Assert.Equal("string:Ana", SqliteProbe.Scalar(_folder.DatabasePath, "SELECT kind || ':' || value FROM prefs WHERE key = 'PlayerName'"));
    }

    [Fact]
    public void Rows_edited_by_hand_load_when_they_fit_their_kind_and_are_skipped_with_a_warning_otherwise()
    {
        _folder.Session(store => store.SetInt("Bucks", 150));
        // The session has closed its store by now, so Create opens the existing file and adds rows
        // without the store's checks. The first two fit their kind although written as a real and
        // as quoted text; the last two have a value or a kind that cannot be used.
        SqliteProbe.Create(
            _folder.DatabasePath,
            "INSERT INTO prefs VALUES ('RealSound', 'float', 0.25)",
            "INSERT INTO prefs VALUES ('TextBucks', 'int', '42')",
            "INSERT INTO prefs VALUES ('Broken', 'int', 'lots')",
            "INSERT INTO prefs VALUES ('Odd', 'colour', 'red')");

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);

        Assert.Equal(150, store.GetInt("Bucks"));
        Assert.Equal(0.25f, store.GetFloat("RealSound"));
        Assert.Equal(42, store.GetInt("TextBucks"));
        Assert.False(store.HasKey("Broken"));
        Assert.False(store.HasKey("Odd"));
        Assert.True(log.Contains("Preference 'Broken'"));
        Assert.True(log.Contains("unknown kind 'colour'"));
    }

    [Fact]
    public void Null_and_empty_keys_are_ignored_with_a_warning_and_a_null_string_is_stored_as_empty()
    {
        var log = new EngineLog(writeToConsole: false);
        using var store = PreferenceStore.InMemory(log);

        foreach (var key in new string?[] { null, "" })
        {
            store.SetInt(key!, 1);
            store.SetFloat(key!, 1f);
            store.SetString(key!, "x");
            store.DeleteKey(key!);
            Assert.False(store.HasKey(key!));
            Assert.Null(store.KindOf(key!));
            Assert.Equal(9, store.GetInt(key!, 9));
            Assert.Equal("d", store.GetString(key!, "d"));
        }

        store.SetString("PlayerName", null!);

        Assert.Equal(["PlayerName"], store.Keys);
        // An absent key would have returned "unset", so the empty result proves that the null was
        // stored as an empty string.
        Assert.Equal("", store.GetString("PlayerName", "unset"));
        Assert.True(log.Contains("called with a null key; ignored"));
        Assert.True(log.Contains("called with an empty key; ignored"));
    }

    [Fact]
    public void Changed_is_raised_after_each_set_and_delete_and_a_failing_handler_does_not_stop_the_write()
    {
        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);
        var seen = new List<string>();
        // The handler asks the store itself, so the recorded True or False shows that the change
        // is already visible when the event is raised.
        store.Changed += key => seen.Add($"{key}={store.HasKey(key)}");

        store.SetInt("Bucks", 1);
        store.SetFloat("Sound", 1f);
        store.DeleteKey("Bucks");
        // This delete finds nothing and must raise no event: the expected list holds a single
        // Bucks=False.
        store.DeleteKey("Bucks");
        store.SetString("PlayerName", "Ana");
        store.DeleteAll();

        // The order in which DeleteAll reports its keys is left open, so the first four events are
        // compared as raised and only the rest are sorted.
        Assert.Equal(["Bucks=True", "Sound=True", "Bucks=False", "PlayerName=True", "PlayerName=False", "Sound=False"], seen.Take(4).Concat(seen.Skip(4).Order()));

        store.Changed += _ => throw new InvalidOperationException("handler bug");
        store.SetInt("Bucks", 5);

        Assert.Equal(5, store.GetInt("Bucks"));
        Assert.True(log.Contains("handler bug"));
        // Closed by hand so that the value below must come from the file. The using declaration
        // disposes the store again at the end, which Dispose has to tolerate.
        store.Dispose();
        using var reopened = _folder.Open();
        Assert.Equal(5, reopened.GetInt("Bucks"));
    }

    [Fact]
    public void A_failing_write_logs_one_error_keeps_values_in_memory_and_saves_them_once_writing_works()
    {
        var log = new EngineLog(writeToConsole: false);
        var big = new string('x', 200_000);
        using (var store = _folder.Open(log))
        {
            store.SetInt("Bucks", 150);
            // The page limit keeps the file from growing, so strings of 200,000 characters cannot
            // be written to it.
            store.LimitDatabasePages(1);

            store.SetString("Big1", big);
            store.SetString("Big2", big);
            store.DeleteKey("Bucks");

            Assert.Equal(big, store.GetString("Big1"));
            Assert.Equal(big, store.GetString("Big2"));
            Assert.False(store.HasKey("Bucks"));
            // Three changes were made under the limit, yet only one ERROR line may appear.
            Assert.Single(log.Tail(), line => line.Contains("ERROR", StringComparison.Ordinal));
            Assert.True(log.Contains("could not be saved"));

            store.LimitDatabasePages(1_000_000);
            // This set must also carry the changes still waiting from the failed writes. The
            // "saved to" message is checked before the block ends, so saving may not wait for
            // Dispose.
            store.SetInt("Sounds", 1);
            Assert.True(log.Contains("saved to"));
        }

        using var reopened = _folder.Open();
        Assert.Equal(big, reopened.GetString("Big1"));
        Assert.Equal(big, reopened.GetString("Big2"));
        // The delete made while writing failed has to reach the file too, or Bucks would come back
        // as 150.
        Assert.False(reopened.HasKey("Bucks"));
        Assert.Equal(1, reopened.GetInt("Sounds"));
    }

    [Fact]
    public void A_closed_store_keeps_answering_from_memory_without_throwing()
    {
        var log = new EngineLog(writeToConsole: false);
        var store = _folder.Open(log);
        store.SetInt("Bucks", 150);
        store.Dispose();

        store.SetInt("Bucks", 10);
        store.DeleteAll();
        store.Dispose();

        Assert.False(store.HasKey("Bucks"));
        Assert.True(log.Contains("after the store was closed"));
        using var reopened = _folder.Open();
        // Finding 150 shows that neither the later 10 nor DeleteAll reached the file; both changed
        // only the closed store's memory.
        Assert.Equal(150, reopened.GetInt("Bucks"));
    }

    private static void Write(PreferenceStore store, string key, PreferenceKind kind, object value)
    {
        switch (kind)
        {
            case PreferenceKind.Int:
                store.SetInt(key, (int)value);
                break;
            case PreferenceKind.Float:
                store.SetFloat(key, (float)value);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    private static object Read(PreferenceStore store, string key, PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => store.GetInt(key, IntDefault),
        PreferenceKind.Float => store.GetFloat(key, FloatDefault),
        _ => store.GetString(key, StringDefault),
    };

    private static void AssertRead(object expected, object actual)
    {
        if (expected is float expectedFloat && actual is float actualFloat)
        {
            // Bit for bit, so -0 and NaN are checked too.
            Assert.Equal(BitConverter.SingleToInt32Bits(expectedFloat), BitConverter.SingleToInt32Bits(actualFloat));
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }
}
