namespace Ads;

/// <summary>What the mediation asks a network for: one creative of a format, personalised or not.</summary>
public readonly struct AdRequest
{
    public AdRequest(AdFormat format, bool isPersonalised)
    {
        Format = format;
        IsPersonalised = isPersonalised;
    }

    public AdFormat Format { get; }

    /// <summary>True only when the player accepted personalised advertising and no privacy law forbids it.</summary>
    public bool IsPersonalised { get; }
}
