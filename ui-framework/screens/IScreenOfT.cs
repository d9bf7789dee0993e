namespace Orvane.UI;

/// <summary>A screen addressed by an id of type <typeparamref name="TId"/>, shown and hidden with optional transitions.</summary>
public interface IScreen<TId> : IScreen
{
    /// <summary>Raised with the screen when its enter transition has ended (at once without one).</summary>
    Action<IScreen<TId>>? OnShowFinished { get; set; }

    /// <summary>Raised with the screen when its exit transition has ended (at once without one).</summary>
    Action<IScreen<TId>>? OnHideFinished { get; set; }

    /// <summary>Raised when the screen asks its layer to close it.</summary>
    Action<IScreen<TId>>? OnCloseRequest { get; set; }

    /// <summary>Raised when the screen's object is destroyed.</summary>
    Action<IScreen<TId>>? OnDestroyed { get; set; }

    TId Id { get; }

    /// <summary>Shows with any settings object; one of another type than the screen's own counts as none.</summary>
    void Show<TSettings>(TSettings settings, bool animate);

    /// <summary>Shows with no settings, animated.</summary>
    void Show();

    void Hide(bool animate);
}
