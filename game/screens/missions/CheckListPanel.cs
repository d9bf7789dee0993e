using Cysharp.Text;
using Orvane;
using Orvane.UI.Panel;
using Platform;
using UI;
using Velmora.UI;

namespace Velmora.Missions.UI;

/// <summary>The numbered stops of a delivery that may be done in any order, each ticked off when reached.</summary>
public sealed class CheckListPanel : Panel<CheckListPanelSettings>
{
    private const float LayoutDelaySeconds = 0.25f;

    public Transform? content;
    public LayoutGroup[] layoutGroups = [];

    private readonly List<CheckListWidget> _rows = new();
    private readonly Func<CheckListWidget> _spawnRow;
    private readonly Action<CheckListWidget, int> _fillRow;
    private readonly Action _rebuildLayout;
    private CheckListElement[] _elements = [];

    public CheckListPanel()
    {
        _spawnRow = () => this.Spawn<CheckListWidget>((ushort)ObjectsId.CheckListWidget, content)!;
        _fillRow = FillRow;
        _rebuildLayout = RebuildLayout;
    }

    public override ushort Id => (ushort)UIIDs.CheckListPanel;

    /// <summary>The rows in use, in order.</summary>
    public IReadOnlyList<CheckListWidget> Rows => _rows;

    public override void Setup(CheckListPanelSettings settings)
    {
        base.Setup(settings);
        _elements = settings.Elements;
        // Without the row template in the scene's factory there is nothing to list.
        if (FactorySpawnExtenstion.Factory?.GetTemplate((ushort)ObjectsId.CheckListWidget) == null) return;
        _rows.RefillPoolables(_elements.Length, _spawnRow, _fillRow);
        this.DoActionWithDelay(_rebuildLayout, LayoutDelaySeconds);
    }

    private void FillRow(CheckListWidget row, int index)
    {
        var element = _elements[index];
        if (row.Label != null) row.Label.Text = ZString.Concat(index + 1, ". ", element.Text);
        row.SetCompleted(element.IsCompleted);
    }

    private void RebuildLayout()
    {
        for (var i = layoutGroups.Length - 1; i >= 0; i--)
            if (layoutGroups[i] != null) LayoutRebuilder.ForceRebuildLayoutImmediate(layoutGroups[i].RectTransform);
    }
}
