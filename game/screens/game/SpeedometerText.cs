using System.Globalization;
using Cysharp.Text;

namespace Velmora.Game.UI;

/// <summary>
/// The speedometer's rich text: the speed in bold with at least two digits, then the unit a size smaller.
/// Each whole speed's text is made once and kept, so driving about allocates nothing after the first drive.
/// </summary>
public sealed class SpeedometerText
{
    private const int KeptSpeeds = 400;

    private readonly string?[] _texts = new string?[KeptSpeeds];

    public string For(float speed)
    {
        // Rounded as the "00" pattern rounds: halves away from zero.
        var whole = (int)MathF.Round(speed, MidpointRounding.AwayFromZero);
        if (whole < 0 || whole >= KeptSpeeds) return Format(whole);
        return _texts[whole] ??= Format(whole);
    }

    private static string Format(int speed) => ZString.Concat("<b>", speed.ToString("00", CultureInfo.InvariantCulture), "</b>", " ", "<size=", "42", ">", "KM/H", "</size>");
}
