namespace Orvane.UI;

/// <summary>Owns the screens of one kind and decides how they stack.</summary>
public interface ILayer<TId>
{
    void Show<TSettings>(TId id, TSettings settings);

    void HIde(TId id);
}
