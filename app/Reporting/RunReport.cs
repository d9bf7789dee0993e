/*
 * Gathers the results of a finished run into one indented JSON object. Write takes the settings
 * from the options, the measurements from the recorder and the messages from the error log, builds
 * the whole text in memory and only then passes it to AtomicFile. Program calls it after Play has
 * returned or thrown, so it must also cope with a recorder whose Finish never ran. Values that are
 * not known are written as null under their usual key, which keeps the set of keys the same in
 * every report.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform;

namespace Velmora.Desktop.Reporting;

/// <summary>The JSON summary of a run, written whole at exit (a temporary file, then renamed over the target).</summary>
public static class RunReport
{
    public static void Write(string path, LaunchOptions options, RunRecorder run, ErrorLog errors)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("mode", options.Headless ? "headless" : "window");
            json.WriteNumber("scene", options.Scene);
            json.WriteBoolean("bot", options.Bot);
            json.WriteNumber("frames", run.Frames);
            WriteTimes(json, "frameTimeMs", run.AllFrames);
            WriteTimes(json, "settledFrameTimeMs", run.SettledFrames);

            json.WriteStartObject("warmUp");
            WriteNumberOrNull(json, "readyAtFrame", run.ReadyAtFrame);
            json.WriteNumber("framesAfterReady", RunRecorder.WarmUpFrames);
            // A game ready at frame 10 settles from frame 311: 10, plus 300 of warm-up, plus 1.
            // Null if the game was never ready.
            WriteNumberOrNull(json, "settledFromFrame", run.SettledFromFrame);
            json.WriteString("rule", "warm-up lasts until the game is ready (its container set up, the player's car in the city, "
                                     + $"no loading screen) and {RunRecorder.WarmUpFrames} frames more; the frames after it are settled");
            json.WriteEndObject();

            WriteNumberOrNull(json, "allocatedBytesPerSettledFrame", run.AllocatedBytesPerSettledFrame);
            // Passed as a method and called once per generation. Without a finished run,
            // Collections gives the count at this moment in place of the one stored at the end.
            WriteCollections(json, "gcCollections", run.Collections);
            WriteCollections(json, "gcCollectionsSettled", run.CollectionsWhileSettled);
            json.WriteNumber("peakResidentMemoryMb", Math.Round(ProcessMemory.PeakResidentMegabytes(), 1));
            // Three outcomes: true, false, or null where the system offers no map of the process
            // to search.
            if (ProcessMemory.HasMapped("raylib") is { } raylib) json.WriteBoolean("raylibNativeLoaded", raylib);
            else json.WriteNull("raylibNativeLoaded");

            json.WriteStartObject("traffic");
            json.WriteNumber("carsNow", run.Traffic.Now);
            json.WriteNumber("carsAtMost", run.Traffic.AtMost);
            json.WriteNumber("carsAtMostOnOnePath", run.Traffic.AtMostOnOnePath);
            json.WriteEndObject();
            json.WriteNumber("metresDriven", Math.Round(run.Odometer.Metres, 1));

            json.WriteStartObject("missions");
            json.WriteNumber("storyCompleted", run.Missions.StoryCompleted);
            json.WriteNumber("storyFailed", run.Missions.StoryFailed);
            json.WriteNumber("sideCompleted", run.Missions.SideCompleted);
            json.WriteNumber("sideFailed", run.Missions.SideFailed);
            json.WriteEndObject();

            // Null when the run threw before Finish, and then money, reputation and graphics level
            // all become null. After a normal end without a save record, the graphics level is
            // still a number.
            var end = run.End;
            json.WriteStartObject("money");
            WriteNumberOrNull(json, "soft", end?.SoftMoney);
            WriteNumberOrNull(json, "hard", end?.HardMoney);
            json.WriteEndObject();
            WriteNumberOrNull(json, "reputation", end?.Reputation);
            WriteNumberOrNull(json, "graphicsLevel", end?.GraphicsLevel);

            json.WriteStartArray("errors");
            foreach (var line in errors.Lines) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(path, buffer.ToArray());
    }

    /// <summary>Collections by generation (a collection of generation 1 also collects generation 0 and counts there too).</summary>
    private static void WriteCollections(Utf8JsonWriter json, string name, Func<int, int> count)
    {
        json.WriteStartObject(name);
        // The upper bound is inclusive, matching the recorder's arrays of MaxGeneration + 1
        // entries; a highest generation of 2 gives gen0, gen1 and gen2.
        for (var generation = 0; generation <= GC.MaxGeneration; generation++) json.WriteNumber("gen" + generation, count(generation));
        json.WriteEndObject();
    }

    /// <summary>
    /// The count comes first because it qualifies the rest: with a count of 0, as for settled times
    /// in a short run, the median and p99 rest on no frames.
    /// </summary>
    private static void WriteTimes(Utf8JsonWriter json, string name, FrameTimes times)
    {
        json.WriteStartObject(name);
        json.WriteNumber("count", times.Count);
        json.WriteNumber("median", Math.Round(times.Median, 3));
        json.WriteNumber("p99", Math.Round(times.Percentile(99), 3));
        json.WriteEndObject();
    }

    /// <summary>
    /// Takes int? values as well, through the implicit conversion to double?. One decimal is kept,
    /// so 1234.56 becomes 1234.6, while whole numbers are unchanged.
    /// </summary>
    private static void WriteNumberOrNull(Utf8JsonWriter json, string name, double? value)
    {
        if (value is { } number) json.WriteNumber(name, Math.Round(number, 1));
        else json.WriteNull(name);
    }
}
