namespace Ads.Testing;

/// <summary>
/// A network for tests: it fills the formats it was given a card for, either at once or when the test
/// answers the held requests, and records every request.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private readonly Dictionary<AdFormat, AdCard> _fills = new();
    private readonly List<AdRequest> _requests = new();
    private readonly List<(AdRequest Request, Action<AdCard?> Answer)> _held = new();

    public ScriptedAdNetwork(int number = 0, string name = "scripted") => (Number, Name) = (number, name);

    public int Number { get; }
    public string Name { get; }

    /// <summary>When set, requests wait for <see cref="AnswerHeld"/> instead of being answered at once.</summary>
    public bool HoldRequests { get; set; }

    public IReadOnlyList<AdRequest> Requests => _requests;
    public int HeldCount => _held.Count;

    /// <summary>Fills <paramref name="format"/> with <paramref name="card"/> from now on; null makes it unfillable.</summary>
    public ScriptedAdNetwork Fill(AdFormat format, AdCard? card)
    {
        if (card == null) _fills.Remove(format);
        else _fills[format] = card;
        return this;
    }

    public void Load(AdRequest request, Action<AdCard?> onLoaded)
    {
        _requests.Add(request);
        if (HoldRequests) _held.Add((request, onLoaded));
        else onLoaded(FillFor(request));
    }

    /// <summary>Answers every held request with the current fills.</summary>
    public void AnswerHeld()
    {
        var held = _held.ToArray();
        _held.Clear();
        foreach (var (request, answer) in held) answer(FillFor(request));
    }

    private AdCard? FillFor(AdRequest request) => _fills.GetValueOrDefault(request.Format);
}
