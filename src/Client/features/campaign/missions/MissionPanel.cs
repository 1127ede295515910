using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The missions window's content: the player's timed and video missions, one row each.</summary>
public sealed class MissionPanel : ZorvikContentPanel
{
    public const string ContentKey = "MissionPanel";
    public const string HeaderKey = "missions_header";

    public static readonly Blueprint<MissionPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        ResearchParts.Column(root, 8f, TextAnchor.UpperLeft).ChildForceExpandWidth = true;
        MissionPanel panel = root.AddComponent<MissionPanel>();
        ScrollRect scroll = StockWidgets.ScrollView(rect, MissionParts.RowHeight * 4, "Missions", UiTheme.Default.Palette.Frame with { A = 0.6f });
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        ResearchParts.Column(content.SceneObject, 6f, TextAnchor.UpperLeft).ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        MissionPanelRepeatableState state = scroll.SceneObject.AddComponent<MissionPanelRepeatableState>();
        state.rowsTransform = content;
        panel.missionPanelRepeatableState = state;
        return panel;
    });

    public MissionPanelRepeatableState? missionPanelRepeatableState { get; set; }

    /// <summary>Builds the rows from the player's missions as they are now.</summary>
    public void Init() => missionPanelRepeatableState?.Init(Context);

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Missions")!, false);
}
