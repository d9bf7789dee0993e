namespace Velmora.Ads;

/// <summary>One row of the advertising settings: an ad network, its privacy policy and whether the player allows it.</summary>
public sealed class AdsPartner
{
    public AdsPartner(int number, string name, bool isSelected)
    {
        Number = number;
        Name = name;
        IsSelected = isSelected;
    }

    /// <summary>The network's number: the row of its address in the privacy-policy table.</summary>
    public int Number { get; }

    /// <summary>The network's name, a text key or a proper name.</summary>
    public string Name { get; }

    public bool IsSelected { get; set; }
}
