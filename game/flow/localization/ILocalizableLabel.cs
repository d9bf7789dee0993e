namespace Velmora;

/// <summary>A text label on a scene object whose authored text is a localization key.</summary>
public interface ILocalizableLabel
{
    string Text { get; set; }
}
