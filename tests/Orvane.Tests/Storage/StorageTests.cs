/*
 * Checks how Storage saves and loads a whole record as JSON or binary, and how it keeps single
 * bools and strings in Preferences. Each test gets its own TemporaryDataDirectory, so the record
 * file data.gd is written to and read from a folder that Dispose removes. Progress is the record
 * under test; it defines no equality, so tests compare the text from Describe instead.
 */
using Platform;

namespace Orvane.Tests.Persistence;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance of this class for each test case, so each case starts
    /// with an empty folder.
    /// </summary>
    private readonly TemporaryDataDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Theory]
    [InlineData(SaveFormat.JSON)]
    [InlineData(SaveFormat.Binary)]
    public void A_record_round_trips_with_every_field(SaveFormat format)
    {
        Storage.Save(Progress.Sample(), format);

        var loaded = Storage.Load<Progress>(format)!;

        Assert.Equal(Progress.Sample().Describe(), loaded.Describe());
    }

    [Fact]
    public void The_text_file_is_indented_with_the_members_in_declaration_order()
    {
        Storage.Save(Progress.Sample(), SaveFormat.JSON);

        var text = File.ReadAllText(_directory.SaveFile);
        // Line endings are normalised first, so the check holds on platforms that write a carriage
        // return as well.
        Assert.StartsWith("{\n  \"Money\": 1500,\n  \"CarId\": 7,\n", text.ReplaceLineEndings("\n"));
        string[] order = ["\"Money\"", "\"CarId\"", "\"IsRated\"", "\"Duration\"", "\"Name\"", "\"Places\"", "\"Active\"", "\"Offers\""];
        var positions = order.Select(name => text.IndexOf(name, StringComparison.Ordinal)).ToArray();
        // Absence is ruled out separately because -1 sorts first: a missing Money would still pass
        // the order check below.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void Saving_replaces_the_file_and_leaves_no_temporary_file()
    {
        Storage.Save(new Progress { Money = 1 }, SaveFormat.JSON);
        Storage.Save(new Progress { Money = 2 }, SaveFormat.JSON);

        // A leftover temporary file from either save would show up here as a second name.
        Assert.Equal(["data.gd"], _directory.FileNames());
        Assert.Equal(2, Storage.Load<Progress>(SaveFormat.JSON)!.Money);
    }

    [Fact]
    public void A_missing_file_gives_a_fresh_record_without_creating_the_file()
    {
        var fresh = Storage.Load<Progress>(SaveFormat.JSON)!;

        Assert.Equal(new Progress().Describe(), fresh.Describe());
        // Describe already tells null from empty arrays; this states directly that a fresh record
        // keeps its array fields null.
        Assert.Null(fresh.Places);
        Assert.Empty(_directory.FileNames());
    }

    /// <summary>
    /// The cases are an object cut off halfway, a literal null, a value of the wrong type, and JSON
    /// text given to the binary reader. The null case matters because it is valid JSON that yields
    /// no record, yet it must be treated as unreadable too.
    /// </summary>
    [Theory]
    [InlineData(SaveFormat.JSON, "{ \"Money\": 15")]
    [InlineData(SaveFormat.JSON, "null")]
    [InlineData(SaveFormat.JSON, "{ \"Money\": \"lots\" }")]
    [InlineData(SaveFormat.Binary, "{ \"Money\": 15 }")]
    public void A_file_that_cannot_be_read_is_kept_aside_with_one_log_line_and_a_fresh_record_starts(SaveFormat format, string content)
    {
        File.WriteAllText(_directory.SaveFile, content);
        var lines = new List<string>();
        void Record(LogType type, string message, string stackTrace) => lines.Add(message);
        Log.MessageLogged += Record;
        Progress loaded;
        try
        {
            loaded = Storage.Load<Progress>(format)!;
        }
        finally
        {
            // Detached in a finally block so that the handler does not stay on the event when Load
            // throws.
            Log.MessageLogged -= Record;
        }

        Assert.Equal(0, loaded.Money);
        Assert.Single(lines);
        // The unreadable file is renamed, not copied: data.gd itself is gone, so the next save
        // cannot overwrite the player's old content.
        Assert.Equal(["data.gd.corrupt-1"], _directory.FileNames());
        Assert.Equal(content, File.ReadAllText(_directory.SaveFile + ".corrupt-1"));
    }

    [Fact]
    public void A_float_that_went_out_of_range_still_saves_and_reads_back()
    {
        // JSON has no number literal for NaN, so writer and reader must agree on another form for
        // it. Money shows that the rest of the record survives as well.
        Storage.Save(new Progress { Duration = float.NaN, Money = 3 }, SaveFormat.JSON);

        var loaded = Storage.Load<Progress>(SaveFormat.JSON)!;

        Assert.True(float.IsNaN(loaded.Duration));
        Assert.Equal(3, loaded.Money);
    }

    [Fact]
    public void Another_format_neither_writes_nor_reads()
    {
        Storage.Save(Progress.Sample(), (SaveFormat)7);

        Assert.Empty(_directory.FileNames());
        // Unlike a missing file, which gives a fresh record, an unsupported format gives null, so
        // callers need a null check here.
        Assert.Null(Storage.Load<Progress>((SaveFormat)7));
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void LoadBool_is_true_exactly_when_the_entry_is_1(int? stored, bool defaultValue, bool expected)
    {
        // A null case leaves the entry unset, and only then does the default decide. A stored
        // value wins over it: 2 with a default of true still gives false.
        if (stored.HasValue) Preferences.SetInt("IsTutorialDone", stored.Value);

        Assert.Equal(expected, Storage.LoadBool("IsTutorialDone", defaultValue));
    }

    [Fact]
    public void SaveBool_and_SaveString_write_preference_entries()
    {
        Storage.SaveBool("IsTutorialDone", true);
        Storage.SaveString("Language", "French");

        Assert.Equal(1, Preferences.GetInt("IsTutorialDone"));
        Assert.Equal("French", Preferences.GetString("Language"));
        Storage.SaveBool("IsTutorialDone", false);
        Assert.Equal(0, Preferences.GetInt("IsTutorialDone"));
    }

    /// <summary>A save-record shape: public fields of every kind the game stores.</summary>
    private sealed class Progress
    {
        public int Money;
        public ushort CarId;
        public bool IsRated;
        public float Duration;
        public string Name = "";
        public ushort[]? Places;
        public Job? Active;
        public Job[]? Offers;

        /// <summary>
        /// Builds a new record on each call, so an expected value never shares arrays or jobs with
        /// the one saved. The values include non-ASCII letters, an apostrophe, a float with no
        /// exact binary form (0.1) and an empty Stops array.
        /// </summary>
        public static Progress Sample() => new()
        {
            Money = 1500,
            CarId = 7,
            IsRated = true,
            Duration = 92.25f,
            Name = "Ирина's run",
            Places = [3, 35],
            Active = new Job { Id = 4, Reward = 0.1f, Stops = [1, 2] },
            Offers = [new Job { Id = 9, Stops = [] }, new Job { Id = 10, Done = true, Stops = [5] }],
        };

        /// <summary>
        /// The R format writes floats so that they parse back to the same value, which makes a
        /// small rounding loss visible. Null and empty Offers both give an empty text here, so this
        /// cannot tell them apart.
        /// </summary>
        public string Describe() =>
            $"{Money}|{CarId}|{IsRated}|{Duration:R}|{Name}|{Join(Places)}|{Active?.Describe()}|{string.Join(";", Offers?.Select(o => o.Describe()) ?? [])}";

        /// <summary>
        /// Null gets a marker word while an empty array gives a bare pair of brackets, so a reader
        /// that turns one into the other is caught.
        /// </summary>
        private static string Join<T>(T[]? values) => values == null ? "<none>" : "[" + string.Join(",", values) + "]";

        public sealed class Job
        {
            public int Id;
            public float Reward;
            public bool Done;
            public int[]? Stops;

            public string Describe() => $"{Id}/{Reward:R}/{Done}/{Join(Stops)}";
        }
    }
}
