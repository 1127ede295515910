using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The round portrait of a player with its frame and level badge, as every window that pictures a player shows it;
/// the display type chooses the badge, the edit button and the level tooltip. What the edit button opens is the
/// showing window's to say.
/// </summary>
public sealed class PlayerAvatarComponent : ZorvikContentSubComponent
{
    public const string LevelHeader = "player_level";
    public const string LevelDescription = "level_description";
    public const float DefaultSize = 112f;

    public static readonly Blueprint<PlayerAvatarComponent> Blueprint = Create(DefaultSize);

    public Image? avatarFrame { get; set; }

    public PanelElementType frameElementType { get; set; } = PanelElementType.AvatarFrame;

    public Image? avatarIcon { get; set; }

    public SceneObject? levelContainer { get; set; }

    public Label? level { get; set; }

    public Button? levelInfoButton { get; set; }

    public SceneObject? editContainer { get; set; }

    public Button? editButton { get; set; }

    /// <summary>The portrait index last set.</summary>
    public int portraitId { get; private set; } = -1;

    private Action? edit;

    public static Blueprint<PlayerAvatarComponent> Create(float size) => Zorvikar.Engine.Blueprints.Blueprint.Create("Player Avatar", root =>
    {
        root.EnsureRectTransform().Centre(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinWidth = layout.PreferredWidth = layout.MinHeight = layout.PreferredHeight = size;
        PlayerAvatarComponent avatar = root.AddComponent<PlayerAvatarComponent>();
        avatar.avatarIcon = UiObjects.Create<Image>("Portrait", root.Transform, image => image.RectTransform.Stretch(8f, 8f, 8f, 8f));
        avatar.avatarIcon.RaycastTarget = false;
        avatar.avatarFrame = UiObjects.Create<Image>("Frame", root.Transform, image => image.RectTransform.Stretch());
        avatar.avatarFrame.Color = new Color(1f, 1f, 1f, 0.25f);
        avatar.avatarFrame.RaycastTarget = false;

        RectTransform badge = UiObjects.Create("Level", root.Transform,
            rect => rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-28f, -8f), new Vector2(28f, 24f)));
        badge.SceneObject.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        avatar.levelContainer = badge.SceneObject;
        avatar.level = UiObjects.Create<Label>("Level Text", badge, label => label.RectTransform.Stretch());
        UiTheme.Default.OptionStyle().ApplyTo(avatar.level);
        avatar.level.Alignment = TextAnchor.MiddleCenter;
        avatar.levelInfoButton = badge.SceneObject.AddComponent<Button>();
        badge.SceneObject.SetActive(false);

        RectTransform edit = UiObjects.Create("Edit", root.Transform,
            rect => rect.Place(Vector2.One, Vector2.One, new Vector2(-36f, -36f), Vector2.Zero));
        avatar.editContainer = edit.SceneObject;
        // A square corner button: its mark fills the face, without a labelled button's side padding, and is one
        // the drawn fonts hold.
        avatar.editButton = StockWidgets.Button(edit, "…", "Edit Button", UiTheme.Default.ButtonStyle(ButtonSkinType.ActionSquare, ButtonScaleType.Small));
        avatar.editButton.RectTransform.Stretch();
        if (avatar.editButton.SceneObject.GetComponent<Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup>() is { } row)
        {
            row.Padding = new Zorvikar.Engine.Ui.RectOffset(0, 0, 0, 0);
        }

        edit.SceneObject.SetActive(false);
        return avatar;
    });

    /// <summary>Shows the model in the display type's form; the portrait always. The full display's edit button runs <paramref name="onEdit"/>.</summary>
    public void Init(IPanelContext? panelContext, IPlayerAvatarModel? model, AvatarDisplayType displayType, Action? onEdit = null)
    {
        SetContext(panelContext);
        edit = onEdit;
        ClearButtons();
        levelContainer?.SetActive(false);
        editContainer?.SetActive(false);
        if (displayType is AvatarDisplayType.FullDisplay or AvatarDisplayType.LevelAndTitle or AvatarDisplayType.LevelOnly
            && model?.Level is { } shownLevel)
        {
            SetPlayerLevelText(shownLevel);
            levelContainer?.SetActive(true);
        }

        // Only the full display explains the level: elsewhere the badge takes no press, which falls to what the
        // avatar sits on (a gift row chooses its member) instead of stopping at a button that does nothing.
        if (levelContainer != null)
        {
            var faces = new List<Graphic>();
            levelContainer.GetComponentsInChildren(faces, true);
            faces.ForEach(face => face.RaycastTarget = displayType == AvatarDisplayType.FullDisplay);
        }

        if (displayType == AvatarDisplayType.FullDisplay)
        {
            editButton?.OnClick.AddListener(OnEditClick);
            levelInfoButton?.OnClick.AddListener(OnLevelInfoClick);
            editContainer?.SetActive(editButton != null);
        }

        SetPortraitIcon(model?.Icon ?? 0);
    }

    public void SetPortraitIcon(int portraitID)
    {
        portraitId = portraitID;
        if (avatarIcon != null)
        {
            // Hidden until its picture has come: before it the portrait stood as a plain square in its frame.
            avatarIcon.Enabled = avatarIcon.Sprite != null;
        }

        if (avatarIcon != null && context != null)
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, portraitID, avatarIcon, AssetTrackers);
        }
    }

    public void SetPlayerLevelText(int playerLevel)
    {
        if (level != null)
        {
            level.Text = playerLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        if (avatarFrame != null)
        {
            SpriteResourceUtils.LoadPanelElementSprite(this, frameElementType, avatarFrame);
        }
    }

    protected override void OnDisable()
    {
        ClearButtons();
        levelContainer?.SetActive(false);
    }

    private void ClearButtons()
    {
        editButton?.OnClick.RemoveListener(OnEditClick);
        levelInfoButton?.OnClick.RemoveListener(OnLevelInfoClick);
    }

    private void OnEditClick() => edit?.Invoke();

    private void OnLevelInfoClick()
    {
        if (level != null)
        {
            TooltipPanel.ShowTooltip(context, LanguageContext.GetScriptText(LevelDescription, "The hero's level."),
                LanguageContext.GetScriptText(LevelHeader, "Level"), level.Transform, TooltipOrientation.Right, true);
        }
    }
}
