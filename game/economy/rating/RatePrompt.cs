using Orvane;

namespace Velmora.Rate;

/// <summary>What the rating window says and does.</summary>
public static class RatePrompt
{
    public const string TipKey = "rate_tip";

    /// <summary>The worth of the car on offer, in money with its icon, put into the tip.</summary>
    public const string CarWorth = "10000 <sprite index=0>";

    /// <summary>The tip in the current language, with the car's worth in place of its placeholder.</summary>
    public static string TipText() => TipKey.Localize().Replace("{0}", CarWorth, StringComparison.Ordinal);

    /// <summary>The accept button, after the window closed: rate, then run <paramref name="onSuccesAction"/> (the garage's reward).</summary>
    public static void Accept(Action? onSuccesAction) => Core.Instance?.SendGlobalEvent(new RateEvent(onSuccesAction));
}
