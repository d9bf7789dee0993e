namespace Ads;

/// <summary>
/// One creative: what a presenter puts on screen. Title and text are the game's text keys; the topic
/// lets the game choose an illustration and judge whether the card suits the player.
/// </summary>
public sealed class AdCard
{
    public AdCard(string name, AdFormat formats, string title, string text, string topic)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Formats = formats;
        Title = title;
        Text = text;
        Topic = topic;
    }

    public string Name { get; }
    public AdFormat Formats { get; }
    public string Title { get; }
    public string Text { get; }
    public string Topic { get; }

    /// <summary>True when the card can be shown as <paramref name="format"/> (a single format).</summary>
    public bool Serves(AdFormat format) => format != AdFormat.None && (Formats & format) == format;

    public override string ToString() => Name;
}
