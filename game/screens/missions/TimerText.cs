using Cysharp.Text;

namespace Velmora.GameTime;

/// <summary>How the mission clock reads: rounded to the nearest whole second, never below zero, at least two digits.</summary>
public static class TimerText
{
    public static int WholeSeconds(float secondsLeft) =>
        float.IsFinite(secondsLeft) && secondsLeft > 0f ? (int)MathF.Round(secondsLeft, MidpointRounding.AwayFromZero) : 0;

    public static string Format(int seconds) => ZString.Format("{0:00}", seconds);
}
