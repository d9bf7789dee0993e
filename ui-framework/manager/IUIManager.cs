namespace Orvane.UI;

/// <summary>Shows and hides the screens of a scene by id.</summary>
public interface IUIManager<TId>
{
    void Show<TSettings>(TId id, TSettings settings);

    void Hide(TId id);

    void HideAll(bool animate);
}
