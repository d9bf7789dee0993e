namespace Velmora;

/// <summary>Localises the plain text label on its object: the label's authored text is the key.</summary>
public class LocalizeText : LocalizableComponent
{
    public bool IsUppercase;

    private ILocalizableLabel? _label;
    private string? _key;

    public override void Init()
    {
        _label = GetComponent<ILocalizableLabel>();
        _key = _label?.Text;
        Localize();
    }

    public override void Localize()
    {
        if (_label == null) return;
        _label.Text = LabelCase.Apply(Localizator.GetString(_key) ?? "", IsUppercase);
    }
}
