using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>A small carrier element of a mission: portrait, name and level, outlined when chosen.</summary>
public class MissionCarrierElement : ZorvikContentSubComponent
{
    public const float Size = 64f;
    public const float LevelHeight = 18f;

    // The mission's carrier picker writes its carriers' levels as "Lv 3" in every language: its cards and elements
    // stand alone in their window, so the shortened level text of the rest of the game is not theirs.
    public const string LevelPrefix = "Lv ";

    private const string CarrierType = "carrier";

    public static readonly Blueprint<MissionCarrierElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Carrier Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = Size;
        Image outline = root.AddComponent<Image>();
        outline.Color = UiTheme.Default.Palette.Accent;
        outline.Enabled = false;
        MissionCarrierElement element = root.AddComponent<MissionCarrierElement>();
        element.SelectionOutline = outline;
        // The level has a strip of its own under the portrait, clear of the portrait.
        element.hunterIcon = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(3f, LevelHeight, 3f, 3f));
        element.hunterIcon.PreserveAspect = true;
        element.selectButton = element.hunterIcon.SceneObject.AddComponent<Button>();
        element.levelText = HudParts.Text(rect, "Level", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter,
            r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(2f, 0f), new Vector2(-2f, LevelHeight)));
        return element;
    });

    public Image? hunterIcon { get; set; }

    public Label? nameText { get; set; }

    public Label? levelText { get; set; }

    public Image? SelectionOutline { get; set; }

    public Button? selectButton { get; set; }

    public Carrier? assignedCarrier { get; private set; }

    public virtual void Init(IPanelContext? context, Carrier carrier)
    {
        SetContext(context);
        assignedCarrier = carrier;
        if (levelText != null)
        {
            levelText.Text = LevelPrefix + carrier.Level.ToString(CultureInfo.CurrentCulture);
        }

        string name = LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name ?? string.Empty;
        if (nameText != null)
        {
            nameText.Text = name;
        }

        if (CarrierClientExtensions.FindCarrierClient(carrier.Subtype) is { sprite: not null })
        {
            SpriteResourceUtils.LoadCarrierSprite(this, carrier.Subtype, hunterIcon, Context?.AssetTrackers);
        }
        else if (hunterIcon != null && EngineLoop.Current is { } engine)
        {
            // A kind without art shows a face of its own, drawn from its kind's id as the carrier lists draw it.
            hunterIcon.Sprite = PlaceholderIcons.Face(engine, carrier.Subtype ?? CarrierType);
        }
    }

    /// <summary>The player's own carrier of the assigned one's id; a missing player or carrier is logged and shows nothing.</summary>
    public virtual void Init(IPanelContext? context, AssignedCarrier assigned)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.Log("Player was null.");
            return;
        }

        if (player.GetCarrier(assigned.Id) is { } owned)
        {
            Init(context, owned);
            return;
        }

        LogUtils.Log("Player Carrier was null for assigned carrier with subtype@ [" + assigned.CarrierSubtype + "]");
    }

    public void SetSelected(bool selected)
    {
        if (SelectionOutline != null)
        {
            SelectionOutline.Enabled = selected;
        }
    }

    public void SetScale(float scale) => SceneObject.Transform.LocalScale = new System.Numerics.Vector3(scale);
}
