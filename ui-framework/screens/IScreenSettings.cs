namespace Orvane.UI;

/// <summary>What a screen is configured with for one showing; every settings type carries it.</summary>
public interface IScreenSettings
{
}
