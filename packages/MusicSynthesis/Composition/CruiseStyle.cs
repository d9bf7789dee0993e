/*
 * Supplies the data that the writers in this namespace read for one style; it holds no logic of
 * its own. The profile is built once, when the class is first used, and that same instance is
 * shared by later tracks. Composer draws tempo, tonic, progressions, ending and patches from its
 * ranges and lists, and the part writers pick their rhythms, grooves and fills from the rest.
 * Chord roots are scale degrees counted from 0, so 4 is the fifth step of the scale, and each
 * inner array gives one chord per bar.
 */
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

/// <summary>Relaxed city-driving music: lo-fi keys and swing, a soft synth-pop lead, 90 to 110 beats a minute.</summary>
internal static class CruiseStyle
{
    /// <summary>
    /// Short names keep the drum lines below compact enough to compare step by step. Each string
    /// passed to DrumPattern.Of must have exactly sixteen known marks, four to a beat, so index 4
    /// is beat 1 and index 12 is beat 3, counting from 0. A wrong length or an unknown mark throws
    /// while the profile is being built, which makes the class fail on first use with a type
    /// initialisation error instead of giving a wrong groove.
    /// </summary>
    private const DrumSound K = DrumSound.Kick, S = DrumSound.Snare, C = DrumSound.Clap, H = DrumSound.ClosedHat,
        O = DrumSound.OpenHat, TH = DrumSound.TomHigh, TL = DrumSound.TomLow;

    /// <summary>
    /// Several values depend on how the writers use them. IntroDrums is indexed by bar and its last
    /// entry repeats in longer intros, so it must not be empty. A fill is heard only from its
    /// FromStep: 12 keeps the groove for three beats, 8 for two. The keys rhythms end within the
    /// four-beat bar, so a chord does not run into the next one. The pad is voiced seven semitones
    /// below the keys, so 53 to 74 becomes 46 to 67, and it is silent in themes because PadSections
    /// leaves them out.
    /// </summary>
    public static StyleProfile Profile { get; } = new()
    {
        Style = MusicStyle.Cruise,
        MinTempo = 90,
        MaxTempo = 110,
        Swing = 0.08,
        Looseness = 0.012,
        TonicPitchClasses = [0, 2, 3, 5, 7, 8, 10],
        Harmonies =
        [
            new HarmonyChoice(ScaleMode.Major, 4,
                [[0, 5, 3, 4], [0, 4, 5, 3], [3, 4, 0, 5], [1, 4, 0, 5]],
                [[5, 3, 0, 4], [3, 2, 1, 4], [1, 2, 3, 4]]),
            new HarmonyChoice(ScaleMode.Mixolydian, 6,
                [[0, 6, 3, 0], [0, 4, 6, 3]],
                [[3, 3, 6, 6], [5, 6, 3, 4]]),
            new HarmonyChoice(ScaleMode.Dorian, 3,
                [[0, 3, 0, 3], [0, 3, 6, 4]],
                [[2, 3, 6, 0], [6, 2, 3, 3]]),
        ],
        Voicing = ChordVoicing.Rootless,
        Endings = [EndingKind.FinalChord, EndingKind.FadeOut],
        MelodyCells =
        [
            RhythmCell.Of(0, 1, 1, 1),
            RhythmCell.Of(0, 1.5, 1.5, 0.5),
            RhythmCell.Of(0, 0.5, 0.5, 0.5, 1, 1),
            RhythmCell.Of(0.5, 0.5, 1, 1),
            RhythmCell.Of(0, 0.75, 0.75, 0.75, 1.5, 0.5),
            RhythmCell.Of(0, 0.5, 0.5, 1, 1.5, 0.5),
            RhythmCell.Of(0, 2),
        ],
        MotifEndingCells = [RhythmCell.Of(0, 1.5), RhythmCell.Of(0, 1), RhythmCell.Of(0, 0.5, 0.5, 1)],
        CadenceLength = 3,
        ThemeBass =
        [
            [new(0, 1.5, BassTone.Root, 0.9), new(1.5, 1, BassTone.Fifth, 0.6), new(2.5, 1, BassTone.Root, 0.75), new(3.5, 0.5, BassTone.Approach, 0.6)],
            [new(0, 2.5, BassTone.Root, 0.9), new(2.75, 0.75, BassTone.Octave, 0.6), new(3.5, 0.5, BassTone.Fifth, 0.55)],
            [new(0, 0.75, BassTone.Root, 0.9), new(0.75, 0.75, BassTone.Root, 0.5), new(2, 1, BassTone.Fifth, 0.7), new(3, 0.5, BassTone.Octave, 0.6), new(3.5, 0.5, BassTone.Approach, 0.6)],
        ],
        BridgeBass =
        [
            [new(0, 3.5, BassTone.Root, 0.85), new(3.5, 0.5, BassTone.Approach, 0.6)],
            [new(0, 1.5, BassTone.Root, 0.85), new(1.5, 2, BassTone.Third, 0.6), new(3.5, 0.5, BassTone.Approach, 0.55)],
        ],
        ThemeKeys =
        [
            [new(0, 1.5, 0.8), new(1.5, 2.5, 0.6)],
            [new(0, 3.75, 0.8)],
            [new(0, 0.75, 0.75), new(1.5, 1, 0.6), new(3, 1, 0.55)],
        ],
        BridgeKeys = [[new(0, 4, 0.7)], [new(0, 2, 0.7), new(2.5, 1.5, 0.55)]],
        ArpeggioOrders = [[0, 2, 4, 5, 4, 2, 1, 2], [0, 1, 2, 3, 2, 1, 2, 4]],
        ArpeggioStep = 0.5,
        ArpeggioSections = [SectionKind.Bridge],
        PadSections = [SectionKind.Bridge, SectionKind.Breakdown, SectionKind.Outro],
        KeysSections = [SectionKind.Intro, SectionKind.Theme, SectionKind.Bridge, SectionKind.Breakdown, SectionKind.Outro],
        IntroDrums =
        [
            DrumPattern.Of((H, "x.o.x.o.x.o.x.o.")),
            DrumPattern.Of((H, "x.o.x.o.x.o.x.o-"), (K, "X...............")),
            DrumPattern.Of((H, "x.o.x.o.x.o.x.o."), (K, "X.....x...x.....")),
            DrumPattern.Of((H, "x.o.x.o.x.o.x.o-"), (K, "X.....x...x....."), (S, "....X.......X...")),
        ],
        ThemeDrums =
        [
            DrumPattern.Of((K, "X.....x...x....."), (S, "....X.......X..."), (H, "x.o.x.o.x.o.x.o-")),
            DrumPattern.Of((K, "X..x......X....."), (S, "....X.......X..-"), (H, "x-x-x-x-x-x-x-.-"), (O, "..............x.")),
            DrumPattern.Of((K, "X.......X.x....."), (C, "....X.......X..."), (H, "x.x.x.x.x.x.x.x.")),
        ],
        BridgeDrums =
        [
            DrumPattern.Of((K, "X.........x....."), (S, "........X......."), (H, "x-x-x-x-x-x-x-.-"), (O, "..............x.")),
            DrumPattern.Of((K, "X.......X..x...."), (S, "....X.......X..."), (C, "....o.......o..."), (H, "x.x.x...x.x.x..."), (O, "......x.......x.")),
        ],
        BreakdownDrums = DrumPattern.Of((H, "x.o.x.o.x.o.x.o.")),
        Fills =
        [
            new DrumFill(12, DrumPattern.Of((S, "............o-xX"))),
            new DrumFill(8, DrumPattern.Of((TH, "........x.x....."), (TL, "............x.x."), (K, "........X......."))),
            new DrumFill(8, DrumPattern.Of((S, "........x..x..x."), (K, "........X..X...."))),
        ],
        Leads = [InstrumentLibrary.SoftSquareLead, InstrumentLibrary.AiryTriangleLead, InstrumentLibrary.MellowSawLead],
        Basses = [InstrumentLibrary.RoundBass, InstrumentLibrary.SubPluckBass],
        Keys = [InstrumentLibrary.ElectricPiano],
        Pad = InstrumentLibrary.WarmPad,
        Arpeggio = InstrumentLibrary.GlassPluck,
        Kit = new DrumKitTuning
        {
            KickStartHz = 120, KickEndHz = 48, KickPitchDecay = 0.035, KickDecay = 0.4, KickClick = 0.08, KickDrive = 1.2,
            SnareToneHz = 190, SnareDecay = 0.16, SnareNoiseHz = 1500, SnareToneLevel = 0.6,
            HatCutoffHz = 6500, ClosedHatDecay = 0.04, OpenHatDecay = 0.3, ClapDecay = 0.12, CrashDecay = 1.3,
            TomHz = 160, DarkenHz = 9500, Level = 0.85,
        },
        Mix = new MixSettings
        {
            MasterGain = 1, DelayBeats = 0.75, DelayFeedback = 0.35, DelayReturn = 0.5,
            ReverbRoom = 0.55, ReverbDamping = 0.5, ReverbReturn = 0.7, WowCents = 7, WarmthHz = 12000,
        },
        LeadFloorMidi = 60,
        BassFloorMidi = 33,
        KeysLowMidi = 53,
        KeysHighMidi = 74,
        ArpeggioFloorMidi = 64,
    };
}
