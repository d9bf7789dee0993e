namespace Velmora.Scenes.City;

/// <summary>Street lights along every kerb, on the promenades and bridges too, their arms over the road.</summary>
internal static class StreetLightPlanner
{
    public const float Spacing = 46f;
    private const float FromKerb = 0.6f;

    public static List<StreetLightLayout> Plan(IReadOnlyList<CityBlock> blocks)
    {
        var lights = new List<StreetLightLayout>();
        foreach (var block in blocks)
            foreach (var (point, inward) in KerbWalk.Stops(block, Spacing, Spacing * 0.5f, 14f))
                lights.Add(new StreetLightLayout((point + inward * FromKerb).At(CityDimensions.KerbHeight), -inward));
        return lights;
    }
}
