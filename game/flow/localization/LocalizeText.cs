namespace Velmora;

/// <summary>Localises the plain text label on its object at once: the label's authored text is the key.</summary>
public class LocalizeText : LabelLocalizer
{
    public override void Init()
    {
        base.Init();
        Localize();
    }
}
