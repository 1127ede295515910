using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The headquarters preview of the left column; until the turnable model comes, a plain picture with the building's initials.</summary>
public sealed class AllianceTerritoryHQ3DPanel : ZorvikContentSubComponent
{
    public const float PreviewHeight = 220f;

    public static readonly Blueprint<AllianceTerritoryHQ3DPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Territory HQ 3D Panel", Build);

    public Image? previewImage { get; private set; }

    public void Init(IPanelContext? panelContext) => SetContext(panelContext);

    private static AllianceTerritoryHQ3DPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = PreviewHeight;
        AllianceTerritoryHQ3DPanel panel = root.AddComponent<AllianceTerritoryHQ3DPanel>();
        panel.previewImage = UiObjects.Create<Image>("Preview", rect, image => image.RectTransform.Stretch(40f, 10f, 40f, 10f));
        panel.previewImage.Color = theme.Palette.Neutral;
        panel.previewImage.RaycastTarget = false;
        Label initials = WindowParts.Text("Initials", panel.previewImage.RectTransform, "HQ", theme.TitleStyle(), TextAnchor.MiddleCenter);
        initials.RectTransform.Stretch();
        return panel;
    }
}
