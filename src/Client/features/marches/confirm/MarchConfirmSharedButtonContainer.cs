using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page's button block: the march's send cost and the confirm button.</summary>
public sealed class MarchConfirmSharedButtonContainer : MarchConfirmButtonContainer
{
    public static readonly Blueprint<MarchConfirmSharedButtonContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Confirm Shared Button Container", Build);

    private MarchTroopPanelState? state;

    public void Init(IPanelContext? panelContext, MarchTroopPanelState page, StagingMarch value)
    {
        state = page;
        Init(panelContext, value);
    }

    public MarchTroopPanelState? State => state;

    /// <summary>Follows a change of the march; the block has nothing of its own to refresh yet.</summary>
    public void UpdateState()
    {
    }

    private static MarchConfirmSharedButtonContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        MarchConfirmSharedButtonContainer block = root.AddComponent<MarchConfirmSharedButtonContainer>();
        RectTransform row = WindowParts.Row("Confirm Row", rect, 16f, TextAnchor.MiddleRight);
        block.costLabel = WindowParts.Text("Cost", row, NoCost, theme.BodyStyle(), TextAnchor.MiddleRight);
        block.confirmButton = WindowParts.Button(row, Text("march_confirm_default"), ButtonSkinType.Primary, name: "Confirm");
        block.actionLabel = block.confirmButton.SceneObject.GetComponentInChildren<Label>();
        return block;
    }
}
