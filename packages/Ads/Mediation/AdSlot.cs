namespace Ads;

/// <summary>The loading state of one format: at most one creative waits to be shown.</summary>
internal sealed class AdSlot
{
    public AdSlot(AdFormat format) => Format = format;

    public AdFormat Format { get; }
    public AdCard? Card;
    public bool IsLoading;
    public int NetworkIndex;
    /// <summary>Raised with every request, so the answer to an abandoned one is recognised and dropped.</summary>
    public int Generation;
    public double LoadStartedAt;
    public double RetryAt = double.PositiveInfinity;
}
