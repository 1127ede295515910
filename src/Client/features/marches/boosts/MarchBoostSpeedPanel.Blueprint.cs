/*
 * Lays out the speed window's empty frame and stores its parts on the panel and header, so that
 * the panel's Init can later fill them through those properties.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchBoostSpeedPanel
{
    /// <summary>The march's title over its progress bar and time left, then the item rows.</summary>
    public static readonly Blueprint<MarchBoostSpeedPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static MarchBoostSpeedPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        MarchBoostSpeedPanel panel = root.AddComponent<MarchBoostSpeedPanel>();
        RectTransform head = WindowParts.Column("Header", rect, 6f);
        MarchBoostSpeedHeader header = head.SceneObject.AddComponent<MarchBoostSpeedHeader>();
        // Both labels start empty: UpdateUI writes the title and ShowProgress the time left.
        header.marchTitleText = WindowParts.Message(head, string.Empty, TextAnchor.MiddleCenter);
        header.slider = SidebarParts.Bar(head, UiTheme.Default, 18f);
        header.timeRemainingText = WindowParts.Message(head, string.Empty, TextAnchor.MiddleCenter);
        panel.header = header;
        // Left without rows, because which pair of items belongs here depends on the march;
        // UpdateUI adds them once it is known.
        panel.boostOptionContainer = WindowParts.Column("Boost Options", rect, 8f);
        return panel;
    }
}
