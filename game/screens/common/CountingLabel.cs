using System.Globalization;
using RichText;
using Tweening;

namespace Velmora.UI.Widgets;

/// <summary>
/// A number on a label that counts, easing out, from the value it was last given to each new one, so a
/// balance visibly grows or shrinks. A new value mid-count starts from the value given before it.
/// </summary>
public sealed class CountingLabel
{
    private readonly RichTextLabel? _label;
    private readonly float _duration;
    private readonly bool _realTime;
    private readonly Action<float> _step;
    private TweenHandle _count;
    private int _shown = int.MinValue;

    /// <param name="realTime">Counts on real time, also while the game stands still.</param>
    public CountingLabel(RichTextLabel? label, float duration, bool realTime = false)
    {
        _label = label;
        _duration = duration;
        _realTime = realTime;
        _step = value => Show((int)value);
    }

    /// <summary>The value last given; the next count starts from it.</summary>
    public int PreviousValue { get; private set; }

    public void CountTo(int value)
    {
        _count.Cancel();
        if (_label != null) _count = Tween.Value(_label, PreviousValue, value, _duration, _step).SetEase(EaseType.OutQuad).SetIgnoreTimeScale(_realTime);
        PreviousValue = value;
    }

    public void Stop() => _count.Cancel();

    // The text changes only when the whole number does, so a count makes one string per step it shows.
    private void Show(int value)
    {
        if (value == _shown) return;
        _shown = value;
        _label!.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
