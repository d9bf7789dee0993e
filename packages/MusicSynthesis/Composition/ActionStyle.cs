/*
 * Holds the settings that make composed music sound like action music, as one
 * immutable-by-convention profile plus small helpers that spell out its one-bar bass patterns. The
 * profile is built once, when the type is first initialised, and the helpers run only then. The
 * arrangement planner and the bass and arpeggio writers take such a profile as a parameter and
 * draw their patterns from it with a random source. Tracks are composed in parallel, so its arrays
 * are shared between threads and must only be read.
 */
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

/// <summary>Music for a delivery against the clock: minor keys, a driving saw bass, four-on-the-floor drums, 130 to 150 beats a minute.</summary>
internal static class ActionStyle
{
    /// <summary>
    /// Short names keep the pattern rows below aligned. Each row has sixteen characters for a bar
    /// of four beats, so a character is a sixteenth note: "X...X...X...X..." strikes on each beat.
    /// As constants, these and the bass names further down are usable in the initializer wherever
    /// they are declared.
    /// </summary>
    private const DrumSound K = DrumSound.Kick, S = DrumSound.Snare, C = DrumSound.Clap, H = DrumSound.ClosedHat,
        O = DrumSound.OpenHat, TH = DrumSound.TomHigh, TL = DrumSound.TomLow;

    /// <summary>
    /// Several values depend on code elsewhere. Arpeggio orders index a ladder of six notes, so
    /// entries must stay within 0 to 5; a step of 0.25 gives 16 notes a bar, which orders of 4 or 8
    /// divide evenly. Starting from theme variation 1 leaves the first theme without an arpeggio.
    /// UsesBreakdown turns every second bridge-and-theme pair into a breakdown and theme. The
    /// number in each fill matches the column where its strokes begin. Bass floor 36 is about 65.4
    /// Hz, so an octave lower is about 32.7 Hz.
    /// </summary>
    public static StyleProfile Profile { get; } = new()
    {
        Style = MusicStyle.Action,
        MinTempo = 130,
        MaxTempo = 150,
        Swing = 0,
        Looseness = 0.003,
        TonicPitchClasses = [9, 11, 0, 2, 4, 7],
        Harmonies =
        [
            new HarmonyChoice(ScaleMode.Minor, 6,
                [[0, 5, 2, 6], [0, 6, 5, 6], [0, 3, 5, 6], [0, 5, 3, 6]],
                [[5, 2, 6, 3], [3, 0, 5, 6], [5, 6, 3, 4]]),
            new HarmonyChoice(ScaleMode.Dorian, 6,
                [[0, 3, 0, 6], [0, 6, 3, 0]],
                [[2, 3, 6, 6], [6, 3, 2, 3]]),
        ],
        Voicing = ChordVoicing.Triad,
        Endings = [EndingKind.FinalChord],
        UsesBreakdown = true,
        MelodyCells =
        [
            RhythmCell.Of(0, 0.5, 0.5, 0.5, 1, 0.5, 1.5, 0.5),
            RhythmCell.Of(0, 0.75, 0.75, 0.75, 1.5, 0.5),
            RhythmCell.Of(0, 0.25, 0.25, 0.25, 0.5, 0.5, 1, 1),
            RhythmCell.Of(0, 1, 1, 0.5, 1.5, 0.5),
            RhythmCell.Of(0, 0.5, 0.5, 1, 1.5, 0.5),
            RhythmCell.Of(0, 0.5, 0.5, 0.5, 1, 1),
        ],
        MotifEndingCells = [RhythmCell.Of(0, 1, 1, 0.5), RhythmCell.Of(0, 1.5), RhythmCell.Of(0, 0.5, 0.5, 1)],
        CadenceLength = 2,
        ThemeBass = [Eighths(R, R, R, R, R, R, R, F), Eighths(R, R, Oct, R, R, R, Oct, A), Syncopated()],
        BridgeBass = [Gallop(), Eighths(R, Oct, R, Oct, R, Oct, F, A)],
        ThemeKeys =
        [
            [new(0.5, 0.3, 0.7), new(1.5, 0.3, 0.6), new(2.5, 0.3, 0.7), new(3.5, 0.3, 0.6)],
            [new(0, 0.5, 0.8), new(0.75, 0.5, 0.6), new(1.5, 0.5, 0.7), new(3, 0.3, 0.6), new(3.5, 0.3, 0.6)],
        ],
        BridgeKeys = [[new(0, 0.75, 0.8), new(0.75, 0.75, 0.65), new(1.5, 0.5, 0.7), new(2, 0.75, 0.8), new(2.75, 0.75, 0.65), new(3.5, 0.5, 0.7)]],
        ArpeggioOrders = [[0, 1, 2, 3], [0, 1, 2, 3, 4, 3, 2, 1], [0, 2, 1, 3, 2, 4, 3, 5], [0, 3, 1, 3, 2, 3, 1, 3]],
        ArpeggioStep = 0.25,
        ArpeggioSections = [SectionKind.Intro, SectionKind.Theme, SectionKind.Bridge, SectionKind.Breakdown],
        ArpeggioFromThemeVariation = 1,
        PadSections = [SectionKind.Intro, SectionKind.Theme, SectionKind.Bridge, SectionKind.Breakdown, SectionKind.Outro],
        KeysSections = [SectionKind.Theme, SectionKind.Bridge, SectionKind.Outro],
        IntroDrums =
        [
            DrumPattern.Of((H, "x-x-x-x-x-x-x-x-")),
            DrumPattern.Of((H, "x-x-x-x-x-x-x-x-"), (K, "X...X...X...X...")),
            DrumPattern.Of((H, "x-.-x-.-x-.-x-.-"), (O, "..x...x...x...x."), (K, "X...X...X...X...")),
            DrumPattern.Of((H, "x-.-x-.-x-.-x-.-"), (O, "..x...x...x...x."), (K, "X...X...X...X..."), (C, "....X.......X...")),
        ],
        ThemeDrums =
        [
            DrumPattern.Of((K, "X...X...X...X..."), (C, "....X.......X..."), (H, "x-.-x-.-x-.-x-.-"), (O, "..x...x...x...x.")),
            DrumPattern.Of((K, "X.x.......X..x.."), (S, "....X..-.-..X..."), (C, "....x.......x..."), (H, "x-x-x-x-x-x-x-x-")),
            DrumPattern.Of((K, "X...X...X...X.x."), (S, "....X.......X..."), (H, "x-o-x-o-x-o-x-o-")),
        ],
        BridgeDrums =
        [
            DrumPattern.Of((K, "X...X...X...X..."), (S, "....X.......X..."), (C, "....X.......X..."), (H, "x-.-x-.-x-.-x-.-"), (O, "..x...x...x...x.")),
            DrumPattern.Of((K, "X.....x.X.....x."), (S, "....X.......X..-"), (H, "xxoxxxoxxxoxxxox")),
        ],
        BreakdownDrums = DrumPattern.Of((H, "..x...x...x...x."), (C, "....o.......o...")),
        Fills =
        [
            new DrumFill(8, DrumPattern.Of((S, "........x-x-xxXX"), (K, "........X...X..."))),
            new DrumFill(8, DrumPattern.Of((TH, "........X.x....."), (TL, "............x.x."), (S, "..............-X"), (K, "........X......."))),
            new DrumFill(12, DrumPattern.Of((S, "............xxXX"), (K, "............X..."))),
        ],
        Leads = [InstrumentLibrary.PulseLead, InstrumentLibrary.BrightSawLead],
        Basses = [InstrumentLibrary.DrivingSawBass, InstrumentLibrary.PulseBass],
        Keys = [InstrumentLibrary.SawStab],
        Pad = InstrumentLibrary.DarkPad,
        Arpeggio = InstrumentLibrary.PulseArpeggio,
        Kit = new DrumKitTuning
        {
            KickStartHz = 160, KickEndHz = 52, KickPitchDecay = 0.03, KickDecay = 0.26, KickClick = 0.25, KickDrive = 2.2,
            SnareToneHz = 200, SnareDecay = 0.15, SnareNoiseHz = 2000, SnareToneLevel = 0.45,
            HatCutoffHz = 8000, ClosedHatDecay = 0.045, OpenHatDecay = 0.25, ClapDecay = 0.15, CrashDecay = 1.6,
            TomHz = 170, Level = 0.9,
        },
        Mix = new MixSettings
        {
            MasterGain = 1, DelayBeats = 0.75, DelayFeedback = 0.3, DelayReturn = 0.4,
            ReverbRoom = 0.45, ReverbDamping = 0.3, ReverbReturn = 0.5,
        },
        LeadFloorMidi = 62,
        // A note higher than the cruise bass, so the sub-octave oscillator stays above 30 Hz.
        BassFloorMidi = 36,
        KeysLowMidi = 55,
        KeysHighMidi = 76,
        ArpeggioFloorMidi = 57,
    };

    /// <summary>
    /// Approach depends on the following bar: going from root 0 to root 5 it plays the scale step
    /// just under 5, but when the root stays the same BassWriter plays the fifth instead.
    /// </summary>
    private const BassTone R = BassTone.Root, F = BassTone.Fifth, Oct = BassTone.Octave, A = BassTone.Approach;

    /// <summary>
    /// Places one tone every half beat and accents the even positions, which fall on the beat.
    /// Eight tones fill the bar exactly: the last starts at 3.5 and ends at 3.92. The count is not
    /// checked, and a ninth would start in the next bar.
    /// </summary>
    private static BassStep[] Eighths(params BassTone[] tones) =>
        tones.Select((tone, i) => new BassStep(i * 0.5, 0.42, tone, i % 2 == 0 ? 0.95 : 0.7)).ToArray();

    /// <summary>
    /// Onsets are 0.75, 0.75 and 0.5 beats apart, twice over, so the second half repeats the first
    /// two beats later. Each note stops 0.05 beats before the next begins, keeping repeated roots
    /// distinct.
    /// </summary>
    private static BassStep[] Syncopated() =>
    [
        new(0, 0.7, R, 0.95), new(0.75, 0.7, R, 0.7), new(1.5, 0.45, Oct, 0.8),
        new(2, 0.7, R, 0.9), new(2.75, 0.7, R, 0.7), new(3.5, 0.45, A, 0.8),
    ];

    /// <summary>
    /// Each beat holds a long note and two short ones at offsets 0, 0.5 and 0.75, twelve steps in
    /// all. Only the note on the last beat, at 3, moves to the fifth.
    /// </summary>
    private static BassStep[] Gallop() =>
        Enumerable.Range(0, 4).SelectMany(beat => new BassStep[]
        {
            new(beat, 0.45, beat == 3 ? F : R, 0.95), new(beat + 0.5, 0.22, R, 0.6), new(beat + 0.75, 0.22, R, 0.7),
        }).ToArray();
}
