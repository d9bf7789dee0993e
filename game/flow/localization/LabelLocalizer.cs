namespace Velmora;

/// <summary>Keeps the label on its object in the current language; the label's authored text is the key.</summary>
public abstract class LabelLocalizer : LocalizableComponent
{
    public bool IsUppercase;

    private ILocalizableLabel? _label;
    private string? _key;

    public override void Init()
    {
        _label = GetComponent<ILocalizableLabel>();
        _key = _label?.Text;
    }

    public override void Localize()
    {
        if (_label == null) return;
        _label.Text = LabelCase.Apply(Localizator.GetString(_key) ?? "", IsUppercase);
    }
}
