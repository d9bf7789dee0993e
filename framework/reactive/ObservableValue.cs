using R3;

namespace Orvane;

/// <summary>
/// A value holder: each subscriber gets the current value at once, then every change. Setting an equal
/// value notifies nobody.
/// </summary>
public sealed class ObservableValue<T>
{
    private readonly ReactiveProperty<T> _property;

    public ObservableValue(T initialValue) => _property = new ReactiveProperty<T>(initialValue);

    public T Value
    {
        get => _property.Value;
        set => _property.Value = value;
    }

    /// <summary>Calls <paramref name="onValue"/> with the current value now and with each change until the result is disposed.</summary>
    public IDisposable Subscribe(Action<T> onValue) => _property.Subscribe(onValue);

    /// <summary>The same stream for R3 operator chains.</summary>
    public Observable<T> AsObservable() => _property.AsObservable();

    public override string ToString() => Value?.ToString() ?? "";
}
