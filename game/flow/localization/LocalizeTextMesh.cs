namespace Velmora;

/// <summary>Localises the rich-text label on its object; it first localises when enabled.</summary>
public class LocalizeTextMesh : LabelLocalizer
{
}
