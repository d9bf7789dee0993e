/*
 * Checks the tone and engine generators by examining the samples they write, without playing them.
 * Most tests fill one second at Rate, so the number of rising zero crossings counted by
 * RisingZeroCrossings reads directly as a frequency in hertz. Generators keep their phase, and the
 * engine its current rpm, from one Generate call to the next; two tests depend on this and reuse
 * one instance over several buffers.
 */
namespace Platform.Tests.Audio;

public sealed class SampleGeneratorTests
{
    private const int Rate = 44_100;

    /// <summary>
    /// Counts one crossing per cycle of a simple wave. A zero counts as positive, so a wave that
    /// starts at 0 and rises has no crossing at its start; the tone test allows one either way.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++) if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 110f)]
    [InlineData(Waveform.Triangle, 1000f)]
    [InlineData(Waveform.Sawtooth, 55f)]
    public void Tone_has_its_frequency_and_amplitude(Waveform waveform, float frequency)
    {
        var tone = new ToneGenerator { Waveform = waveform, Frequency = frequency, Amplitude = 0.6f };
        var samples = new float[Rate];
        tone.Generate(samples, Rate);

        Assert.InRange(RisingZeroCrossings(samples), frequency - 1, frequency + 1);
        Assert.InRange(samples.Max(), 0.59f, 0.6f);
        Assert.InRange(samples.Min(), -0.6f, -0.59f);
    }

    [Fact]
    public void Buffers_continue_where_the_last_one_ended()
    {
        var whole = new float[3000];
        new ToneGenerator { Frequency = 330f }.Generate(whole, Rate);

        var pieces = new float[3000];
        var tone = new ToneGenerator { Frequency = 330f };
        // At 330 Hz a cycle takes about 133.6 samples, so 1234 cuts the tone in mid-cycle. A
        // generator that restarted its phase there would differ from the unbroken run.
        tone.Generate(pieces.AsSpan(0, 1234), Rate);
        tone.Generate(pieces.AsSpan(1234), Rate);

        Assert.Equal(whole, pieces);
    }

    [Fact]
    public void Engine_pitch_rises_with_rpm()
    {
        int Crossings(float rpm)
        {
            var engine = new EngineToneGenerator { Rpm = rpm, Throttle = 0f };
            var samples = new float[Rate];
            engine.Generate(samples, Rate);
            return RisingZeroCrossings(samples);
        }

        var engine = new EngineToneGenerator { Cylinders = 4 };
        // 3000 rpm is 50 turns a second, and four cylinders fire twice a turn, which gives 100 Hz.
        Assert.Equal(100f, engine.FiringFrequency(3000f));
        Assert.True(Crossings(1000f) < Crossings(3000f));
        Assert.True(Crossings(3000f) < Crossings(6000f));
    }

    [Fact]
    public void Engine_glides_to_a_new_rpm_without_clicks_and_stays_in_range()
    {
        var engine = new EngineToneGenerator { Rpm = 900f, Throttle = 0.2f };
        var buffer = new float[735];   // one frame at 60 fps
        engine.Generate(buffer, Rate);
        // Kept now because the next Generate call overwrites the same buffer.
        var last = buffer[^1];

        engine.Rpm = 7000f;
        engine.Throttle = 1f;
        engine.Generate(buffer, Rate);

        Assert.True(MathF.Abs(buffer[0] - last) < 0.1f, "no jump at the buffer boundary");
        Assert.True(engine.CurrentRpm is > 900f and < 7000f, "still gliding after one frame");
        // Sixty more buffers are one second of sound, time enough for the glide to reach 7000.
        for (var i = 0; i < 60; i++) engine.Generate(buffer, Rate);
        Assert.Equal(7000f, engine.CurrentRpm, 0);
        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
    }
}
