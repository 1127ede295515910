using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>
/// One carrier as a square icon: its picture, level, battle role and rank stars. It only shows and forwards taps;
/// the list that owns it decides what a tap does.
/// </summary>
public class CarrierIconElement : ZorvikContentSubPanel
{
    /// <summary>The tint standing for the grey-scale material.</summary>
    public static readonly Color GreyTint = new(0.35f, 0.35f, 0.38f, 1f);

    public Button? selectButton;
    public Image? carrierIcon;
    public Image? roleIcon;
    public TextGraphic? levelText;
    public Blueprint<TogglableIconComponent>? rankIconBlueprintReference;
    public RectTransform? rankTransform;
    public List<Sprite?> roleSprites = [];

    public Blueprint<TogglableIconComponent>? rankIconBlueprintCached { get; private set; }

    public ICarrierElementModel? Model { get; protected set; }

    public List<TogglableIconComponent> iconComponents { get; } = [];

    private const string CarrierType = "carrier";
    private string? placeholderSubtype;
    private Sprite? placeholderPicture;

    public virtual void Init(IPanelContext? panelContext, ICarrierElementModel? model, bool displayRank)
    {
        SetContext(panelContext);
        Model = model;
        InitCarrier();
        ShowRank(displayRank);
        TryConfirmLoadingComplete();
    }

    /// <summary>
    /// Binds the parts a blueprint made: the button, picture, role and level, the three role sprites and, given a place
    /// for them, the rank stars.
    /// </summary>
    public void BindParts(Button select, Image picture, Image role, TextGraphic level, RectTransform? stars)
    {
        selectButton = select;
        carrierIcon = picture;
        roleIcon = role;
        levelText = level;
        roleSprites = CarrierStars.RoleSprites();
        if (stars != null)
        {
            rankTransform = stars;
            rankIconBlueprintReference = CarrierStars.StarBlueprint;
        }
    }

    /// <summary>The level, the role and the picture of the model's carrier.</summary>
    public void InitCarrier()
    {
        levelText?.Text = Model == null ? string.Empty : Model.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetRoleIcon();
        if (Model == null || carrierIcon == null)
        {
            return;
        }

        if (CarrierClientExtensions.FindCarrierClient(Model.Subtype) is { sprite: not null })
        {
            SpriteResourceUtils.LoadCarrierSprite(this, Model.Subtype, carrierIcon, AssetTrackers);
        }
        else
        {
            carrierIcon.Sprite = PlaceholderPicture(Model.Subtype);
        }
    }

    // A kind without art shows a face of its own, drawn from its kind's id so that it stays the same in any
    // language; its name is read on the carrier's plate. Made once per kind the icon shows, not on every refresh.
    private Sprite? PlaceholderPicture(string? subtype)
    {
        if (subtype != placeholderSubtype && EngineLoop.Current is { } engine)
        {
            placeholderPicture = PlaceholderIcons.Face(engine, subtype ?? CarrierType);
            placeholderSubtype = subtype;
        }

        return placeholderPicture;
    }

    /// <summary>One star place for each rank up to the last, the ones reached visible.</summary>
    public void SetStars(int rank, int maxRank) => CarrierStars.Rebuild(iconComponents, rankIconBlueprintCached, rankTransform?.SceneObject, rank, maxRank);

    public void SetRoleIcon() => CarrierStars.SetRoleIcon(roleIcon, roleSprites, Model?.MinigameRole);

    public void SetScale(float scale) => Transform.LocalScale = new System.Numerics.Vector3(scale);

    /// <summary>What a tap on the icon does; nothing here.</summary>
    public virtual void OnIconClick()
    {
    }

    protected override void OnEnable() => selectButton?.OnClick.AddListener(OnIconClick);

    protected override void OnDisable() => selectButton?.OnClick.RemoveListener(OnIconClick);

    /// <summary>Shows the stars from the kept star template, or hides them and their place.</summary>
    protected void ShowRank(bool displayRank)
    {
        if (!displayRank)
        {
            SetStars(0, 0);
            rankTransform?.SceneObject.SetActive(false);
            return;
        }

        if (rankIconBlueprintReference == null)
        {
            LogUtils.LogWarning("Carrier rank icon asset reference is null or invalid for carrier icon element!");
        }
        else
        {
            // The first template received is kept for the widget's life.
            rankIconBlueprintCached ??= rankIconBlueprintReference;
            SetStars(Model?.Rank ?? 0, Model == null ? 0 : Model.MaxRank);
        }

        rankTransform?.SceneObject.SetActive(true);
    }
}
