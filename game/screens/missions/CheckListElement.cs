namespace Velmora.Missions.UI;

/// <summary>One stop of the checklist: its name, already localized, and whether it is reached.</summary>
public struct CheckListElement
{
    public string Text;
    public bool IsCompleted;

    public CheckListElement(string text, bool isCompleted)
    {
        Text = text;
        IsCompleted = isCompleted;
    }
}
