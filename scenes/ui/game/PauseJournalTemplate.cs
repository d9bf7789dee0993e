using Platform;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>
/// The journal laid out inside the pause window's journal tab. The pause window has its own tabs and back
/// button, so the journal's header with its title and back button is left out.
/// </summary>
internal static class PauseJournalTemplate
{
    private const float HeaderRoom = 108f;

    public static JournalWindow Embed(Transform tab)
    {
        var root = ScreenKit.Stretch("Journal Window", tab).SceneObject;
        var journal = JournalWindowTemplate.Build(root, 0f);
        RectPlacement.Inset(root.Transform.Find("Frame")!.SceneObject.GetComponent<RectTransform>()!, 0f, 0f, 0f, -HeaderRoom);
        root.Transform.Find("Frame/Header")!.SceneObject.SetActive(false);
        journal.backButton = null;
        return journal;
    }
}
