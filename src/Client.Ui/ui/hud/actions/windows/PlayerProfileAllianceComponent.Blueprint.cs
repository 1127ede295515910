using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

public sealed partial class PlayerProfileAllianceComponent
{
    public const float EmblemSize = 64f;

    public static readonly Blueprint<PlayerProfileAllianceComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Alliance", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        ProfilePopupLayout.Column(root, 6f, new RectOffset(8, 8, 6, 6));
        PlayerProfileAllianceComponent block = root.AddComponent<PlayerProfileAllianceComponent>();
        block.border = root.AddComponent<Image>();
        block.border.Color = PlayerProfilePopupRecordsContainer.LightRow;
        block.border.Enabled = false;
        block.layoutElement = root.AddComponent<LayoutElement>();
        block.layoutElement.PreferredHeight = EmblemSize + 12f;

        RectTransform alliance = WindowParts.Row("Alliance", rect, 12f, TextAnchor.MiddleLeft);
        block.allianceContainer = alliance.SceneObject;
        block.allianceEmblem = AllianceEmblemElement.Create(EmblemSize).Instantiate(alliance.SceneObject);
        block.allianceEmblem.SceneObject.AddComponent<LayoutElement>().MinWidth = EmblemSize;
        block.allianceEmblem.SceneObject.SetActive(true);
        RectTransform names = WindowParts.Column("Names", alliance, 2f);
        names.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform tagAndName = WindowParts.Row("Tag And Name", names, 6f, TextAnchor.MiddleLeft);
        block.allianceTag = WindowParts.Text("Tag", tagAndName, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        block.allianceName = WindowParts.Text("Name", tagAndName, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        block.allianceRank = WindowParts.Text("Rank", names, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        block.allianceInfoButton = WindowParts.Button(alliance, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        block.allianceMoreOptionsButton = WindowParts.Button(alliance, "…", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "More Options Button");
        alliance.SceneObject.SetActive(false);

        (block.noAllianceJoinContainer, block.noAllianceJoinButton) = Offer(rect, "Join");
        (block.noAllianceInviteContainer, block.noAllianceInviteButton) = Offer(rect, "Invite");
        return block;
    });

    private static (SceneObject Container, Button Button) Offer(RectTransform parent, string name)
    {
        RectTransform row = WindowParts.Row(name, parent);
        Button button = WindowParts.Button(row, string.Empty, ButtonSkinType.Secondary, name: name + " Button");
        row.SceneObject.SetActive(false);
        return (row.SceneObject, button);
    }
}
