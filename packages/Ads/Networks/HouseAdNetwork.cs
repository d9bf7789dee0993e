using System.Numerics;

namespace Ads;

/// <summary>
/// The built-in offline network: it serves the game's own cross-promotion cards, at once and without any
/// connection. Cards of each format come round in turn; a personalised request prefers the cards that
/// suit the player and falls back to the plain rotation when none does.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private readonly AdCard[] _cards;
    private readonly Func<AdCard, bool>? _suitsPlayer;
    // One rotation cursor per single format, indexed by the format's bit.
    private readonly int[] _next = new int[3];

    public HouseAdNetwork(int number, string name, IReadOnlyList<AdCard> cards, Func<AdCard, bool>? suitsPlayer = null)
    {
        ArgumentNullException.ThrowIfNull(cards);
        Number = number;
        Name = name;
        _cards = [.. cards];
        _suitsPlayer = suitsPlayer;
    }

    public int Number { get; }
    public string Name { get; }
    public IReadOnlyList<AdCard> Cards => _cards;

    public void Load(AdRequest request, Action<AdCard?> onLoaded) => onLoaded(Pick(request));

    private AdCard? Pick(AdRequest request)
    {
        var format = request.Format;
        if (format == AdFormat.None || !BitOperations.IsPow2((int)format) || _cards.Length == 0) return null;
        var cursor = BitOperations.Log2((uint)format);
        var start = _next[cursor] % _cards.Length;
        var fallback = -1;
        for (var i = 0; i < _cards.Length; i++)
        {
            var index = (start + i) % _cards.Length;
            var card = _cards[index];
            if (!card.Serves(format)) continue;
            if (request.IsPersonalised && _suitsPlayer != null && !_suitsPlayer(card))
            {
                if (fallback < 0) fallback = index;
                continue;
            }
            return Take(cursor, index);
        }
        return fallback < 0 ? null : Take(cursor, fallback);
    }

    private AdCard Take(int cursor, int index)
    {
        _next[cursor] = index + 1;
        return _cards[index];
    }
}
