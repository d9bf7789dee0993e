using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>
/// The journal laid out inside the pause window's journal tab. The pause window has its own tabs and back
/// button, so the journal's header with its title and back button is left out. Until a story mission is
/// done, a short note in the middle of the tab takes the journal's place.
/// </summary>
internal static class PauseJournalTemplate
{
    private const float HeaderRoom = 108f;
    private const float NoteWidth = 1000f;
    private const float TextWidth = 880f;

    public static JournalWindow Embed(Transform tab)
    {
        var root = ScreenKit.Stretch("Journal Window", tab).SceneObject;
        var journal = JournalWindowTemplate.Build(root, 0f);
        RectPlacement.Inset(root.Transform.Find("Frame")!.SceneObject.GetComponent<RectTransform>()!, 0f, 0f, 0f, -HeaderRoom);
        root.Transform.Find("Frame/Header")!.SceneObject.SetActive(false);
        journal.backButton = null;
        return journal;
    }

    /// <summary>The note for an empty journal: the journal's icon, a title and one line on how to fill it.</summary>
    public static SceneObject EmptyState(Transform tab)
    {
        var note = ScreenKit.Place(UiControls.CreateRect("Empty Journal", tab, Vector2.Zero), ScreenKit.Centre, new Vector2(0, 20), new Vector2(NoteWidth, 340));
        var icon = ScreenKit.Place(UiControls.CreateRect("Icon", note.Transform, Vector2.Zero).AddComponent<Image>(), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(120, 120));
        icon.Sprite = HudIcons.Journal;
        icon.Color = UiPalette.TextSecondary;
        icon.RaycastTarget = false;
        var title = ScreenKit.LocalizedLabel(note.Transform, "pause_journal_empty_title", 40f, UiPalette.TextPrimary, "Title");
        title.Bold = true;
        title.WordWrapping = false;
        title.AutoSize = true;
        title.FontSizeMin = 28f;
        title.FontSizeMax = 40f;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(NoteWidth, 60));
        var text = ScreenKit.LocalizedLabel(note.Transform, "pause_journal_empty_text", 30f, UiPalette.TextSecondary, "Text");
        text.WordWrapping = true;
        ScreenKit.Place(text, new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(TextWidth, 120));
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }
}
