namespace Velmora;

public static class LocalizationExtensions
{
    /// <summary>The text of this key in the current language.</summary>
    public static string Localize(this string text) => Localizator.GetString(text);
}
