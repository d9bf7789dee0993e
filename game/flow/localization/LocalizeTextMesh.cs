namespace Velmora;

/// <summary>Localises the rich-text label on its object; it first localises when enabled.</summary>
public class LocalizeTextMesh : LocalizableComponent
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
