/*
 * A fixed table of plot ranges, held as shared static records that For hands out by district. The
 * records are immutable, so callers can keep the same instance without one affecting another.
 */
namespace Velmora.Scenes.City;

/// <summary>How a district lines its streets with buildings: widths and depths of the plots, gaps between them, set-back from the sidewalk.</summary>
internal sealed record LotRules(float MinWidth, float MaxWidth, float MinDepth, float MaxDepth, float MinGap, float MaxGap, float MinSetback, float MaxSetback)
{
    private static readonly LotRules Downtown = new(24f, 44f, 20f, 34f, 6f, 14f, 2f, 5f);
    private static readonly LotRules Midtown = new(18f, 32f, 14f, 24f, 2f, 6f, 0.5f, 2f);
    private static readonly LotRules Houses = new(10f, 14f, 9f, 12f, 6f, 11f, 4f, 7f);
    private static readonly LotRules Flats = new(16f, 26f, 12f, 16f, 5f, 9f, 2f, 4f);
    private static readonly LotRules Industrial = new(30f, 64f, 24f, 44f, 8f, 16f, 4f, 8f);
    private static readonly LotRules Square = new(14f, 22f, 10f, 13f, 1f, 3f, 0.5f, 1f);

    /// <summary>
    /// The houses flag matters in Residential and is ignored elsewhere: For(Residential, false)
    /// gives Flats, 16 to 26 wide. Null means the district has no plot rules, so a caller has to
    /// test for it before reading a range.
    /// </summary>
    public static LotRules? For(District district, bool houses) => district switch
    {
        District.Downtown => Downtown,
        District.Midtown => Midtown,
        District.Residential => houses ? Houses : Flats,
        District.Industrial => Industrial,
        District.Plaza => Square,
        _ => null,
    };
}
