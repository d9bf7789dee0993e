namespace MusicSynthesis.Composition;

/// <summary>The names of the parts a composer writes.</summary>
public static class PartRoles
{
    public const string Lead = "lead";
    public const string LeadHarmony = "lead-harmony";
    public const string Bass = "bass";
    public const string Keys = "keys";
    public const string Pad = "pad";
    public const string Arpeggio = "arpeggio";
}
