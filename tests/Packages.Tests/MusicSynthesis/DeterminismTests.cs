/*
 * Guards the reproducibility of the music: a track renders to the same bytes each time, different
 * tracks and seeds give different tunes, and the sound matches the hashes recorded for the cache
 * version. Tunes are compared through LeadLine, a short text of the opening lead notes, and sounds
 * through Sha. The last two theories hold the SynthMath functions against System.Math.
 */
using System.Security.Cryptography;
using MusicSynthesis.Cache;
using MusicSynthesis.Composition;
using MusicSynthesis.Dsp;
using MusicSynthesis.Rendering;
using MusicSynthesis;

namespace Packages.Tests.MusicSynthesis;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_track_renders_to_the_same_bytes_every_time()
    {
        // Composes afresh for each rendering, so chance in the composer would show up as well as
        // chance in the renderer.
        var first = WavFile.Encode(TrackRenderer.RenderExcerpt(Composer.Compose(TrackCatalog.Action[1]), 30, 4));
        var second = WavFile.Encode(TrackRenderer.RenderExcerpt(Composer.Compose(TrackCatalog.Action[1]), 30, 4));

        Assert.Equal(first, second);
    }

    [Fact]
    public void Every_track_has_its_own_music()
    {
        var tunes = TrackCatalog.All.Select(track => LeadLine(Composer.Compose(track))).ToArray();
        var sounds = TrackCatalog.All.Select(track => Sha(TrackRenderer.RenderExcerpt(Composer.Compose(track), 15, 2))).ToArray();

        Assert.Equal(tunes.Length, tunes.Distinct().Count());
        Assert.Equal(sounds.Length, sounds.Distinct().Count());
    }

    [Fact]
    public void A_different_seed_composes_a_different_tune_in_the_same_style()
    {
        var original = TrackCatalog.Cruise[0];
        // Only the seed differs in the copy, so any change in the tune comes from it.
        var reseeded = original with { Seed = original.Seed + 1 };

        Assert.NotEqual(LeadLine(Composer.Compose(original)), LeadLine(Composer.Compose(reseeded)));
    }

    /// <summary>
    /// Cached files are reused as long as their version matches, so a change to the sound must come with a new
    /// version. When this fails after such a change: raise MusicCache.GeneratorVersion and put the new hash here.
    /// </summary>
    [Fact]
    public void The_cache_version_belongs_to_the_sound_it_renders()
    {
        var cruise = TrackRenderer.RenderExcerpt(Composer.Compose(TrackCatalog.Cruise[0]), 12, 2);
        var action = TrackRenderer.RenderExcerpt(Composer.Compose(TrackCatalog.Action[0]), 12, 2);

        // Compared as one tuple, so a failure reports the version and both hashes together.
        Assert.Equal(
            (1, "35D4EE4E8638033EBCF64F2CCBD73A7DA30C9ADE18CCC24CFDC1C828F4FD5D0E", "3751F924642E2514CC6828E44DD15D09597B7C3C48427EF9FE16F6B3D3F6121D"),
            (MusicCache.GeneratorVersion, Sha(cruise), Sha(action)));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.125)]
    [InlineData(0.37)]
    [InlineData(-2.75)]
    [InlineData(1234.5678)]
    public void The_portable_sine_matches_the_runtime(double cycles) =>
        Assert.Equal(Math.Sin(2 * Math.PI * cycles), SynthMath.SinCycles(cycles), 1e-9);

    [Theory]
    [InlineData(-30.0)]
    [InlineData(-1.5)]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(12.0)]
    public void The_portable_exponential_and_tanh_match_the_runtime(double x)
    {
        // Dividing makes the tolerance relative. Exp(-30) is about 1e-13, so an absolute tolerance
        // of 1e-12 would accept even a result of 0.
        Assert.Equal(1, SynthMath.Exp(x) / Math.Exp(x), 1e-12);
        Assert.Equal(Math.Tanh(x / 10), SynthMath.Tanh(x / 10), 1e-12);
    }

    /// <summary>
    /// Covers up to 40 notes with times rounded to a quarter of a beat, so smaller shifts in timing
    /// don't make two tunes differ.
    /// </summary>
    private static string LeadLine(Score score) =>
        string.Join(",", score.Part(PartRoles.Lead).Notes.Take(40).Select(n => n.Midi + "@" + (int)Math.Round(n.Beat * 4)));

    /// <summary>
    /// Hashes the encoded file and not the bare samples, so a change in WavFile.Encode's output
    /// alters the recorded hashes too.
    /// </summary>
    private static string Sha(short[] pcm) => Convert.ToHexString(SHA256.HashData(WavFile.Encode(pcm)));
}
