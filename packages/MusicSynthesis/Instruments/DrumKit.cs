using MusicSynthesis.Dsp;

namespace MusicSynthesis.Instruments;

/// <summary>
/// The drums of one track, synthesized once and then mixed in at every hit, each with its own level and
/// place in the stereo field.
/// </summary>
internal sealed class DrumKit
{
    private readonly float[][] _samples;
    private readonly StereoPlacement[] _placements;
    private readonly double[] _levels;

    private DrumKit(float[][] samples, StereoPlacement[] placements, double[] levels)
    {
        _samples = samples;
        _placements = placements;
        _levels = levels;
    }

    public static DrumKit Build(DrumKitTuning tuning, ulong seed)
    {
        var count = Enum.GetValues<DrumSound>().Length;
        var samples = new float[count][];
        var placements = new StereoPlacement[count];
        var levels = new double[count];
        foreach (var sound in Enum.GetValues<DrumSound>())
        {
            var noise = MusicRandom.For(seed, "drum-" + sound);
            var index = (int)sound;
            samples[index] = Synthesize(sound, tuning, noise);
            if (tuning.DarkenHz > 0 && sound != DrumSound.Kick) DrumSynth.Darken(samples[index], tuning.DarkenHz);
            Normalize(samples[index]);
            var (level, pan, delay, reverb) = Mix(sound);
            levels[index] = level * tuning.Level;
            placements[index] = new StereoPlacement(pan, delay, reverb);
        }
        return new DrumKit(samples, placements, levels);
    }

    public float[] Sample(DrumSound sound) => _samples[(int)sound];

    public ref readonly StereoPlacement Placement(DrumSound sound) => ref _placements[(int)sound];

    public double Level(DrumSound sound) => _levels[(int)sound];

    /// <summary>Brings every drum to the same peak, so the mix levels below mean what they say.</summary>
    private static void Normalize(float[] samples)
    {
        var peak = 0f;
        foreach (var value in samples) peak = Math.Max(peak, Math.Abs(value));
        if (peak <= 0) return;
        for (var i = 0; i < samples.Length; i++) samples[i] /= peak;
    }

    private static float[] Synthesize(DrumSound sound, DrumKitTuning tuning, MusicRandom noise) => sound switch
    {
        DrumSound.Kick => DrumSynth.Kick(tuning, noise),
        DrumSound.Snare => DrumSynth.Snare(tuning, noise),
        DrumSound.Clap => DrumSynth.Clap(tuning, noise),
        DrumSound.ClosedHat => DrumSynth.Cymbal(tuning.ClosedHatDecay, tuning.HatCutoffHz, noise),
        DrumSound.OpenHat => DrumSynth.Cymbal(tuning.OpenHatDecay, tuning.HatCutoffHz, noise),
        DrumSound.Crash => DrumSynth.Cymbal(tuning.CrashDecay, tuning.HatCutoffHz * 0.7, noise),
        DrumSound.TomHigh => DrumSynth.Tom(tuning.TomHz * 1.5, noise),
        _ => DrumSynth.Tom(tuning.TomHz, noise),
    };

    /// <summary>Level, pan, echo send and room send of each drum, as a drummer's kit is spread in front of the listener.</summary>
    private static (double Level, double Pan, double Delay, double Reverb) Mix(DrumSound sound) => sound switch
    {
        DrumSound.Kick => (0.75, 0, 0, 0.02),
        DrumSound.Snare => (0.5, 0.05, 0, 0.22),
        DrumSound.Clap => (0.42, -0.05, 0.05, 0.3),
        DrumSound.ClosedHat => (0.25, 0.3, 0, 0.05),
        DrumSound.OpenHat => (0.2, 0.35, 0.05, 0.1),
        DrumSound.Crash => (0.2, -0.35, 0, 0.2),
        DrumSound.TomHigh => (0.45, -0.25, 0, 0.15),
        _ => (0.5, 0.25, 0, 0.15),
    };
}
