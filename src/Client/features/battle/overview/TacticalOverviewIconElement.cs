using System.Collections;
using System.Numerics;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Overview;

/// <summary>
/// A fighter's icon in the tactical overview: its carrier's picture, level and role inside a border of its side's
/// colour, a health bar coloured by how much is left, and a cover while it is out of action. A tap opens its carrier's
/// overview.
/// </summary>
public class TacticalOverviewIconElement : CarrierIconElement
{
    public static readonly Vector2 Size = new(88f, 88f);
    public const float BorderWidth = 3f;
    public const float HealthBarHeight = 24f;

    // The overview lays its icons out smaller than drawn here, to about 0.58 of this size: its figures are sized so
    // that they still come out at the smallest size a player reads.
    private const float FigureSize = 22f;

    /// <summary>The least share of the bar a fighter with any health left is drawn with, so that it stays visible.</summary>
    public const double SmallestShownFraction = 0.03;

    public static readonly Blueprint<TacticalOverviewIconElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Tactical Overview Icon", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        Image frame = root.AddComponent<Image>();
        frame.Color = ColorDefines.playerActorColor;
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = frame;

        Image face = UiObjects.Create<Image>("Face", rect, i => i.RectTransform.Stretch(BorderWidth, BorderWidth, BorderWidth, BorderWidth));
        face.Color = ColorDefines.tertiary20Colour;
        face.RaycastTarget = false;
        Image picture = UiObjects.Create<Image>("Carrier Icon", rect, i => i.RectTransform.Stretch(BorderWidth + 4f, BorderWidth + HealthBarHeight + 2f, BorderWidth + 4f, BorderWidth + 4f));
        picture.RaycastTarget = false;
        Image role = UiObjects.Create<Image>("Role Icon", rect, i => i.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(BorderWidth + 2f, -(BorderWidth + 24f)), new Vector2(BorderWidth + 24f, -(BorderWidth + 2f))));
        role.RaycastTarget = false;
        Image levelBox = UiObjects.Create<Image>("Level Container", rect, i => i.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-(BorderWidth + 40f), -(BorderWidth + 26f)), new Vector2(-BorderWidth, -BorderWidth)));
        levelBox.Color = Color.Black with { A = 0.6f };
        levelBox.RaycastTarget = false;
        Label level = HudParts.Text(levelBox.RectTransform, "Level Text", FigureSize, TextAnchor.MiddleCenter, r => r.Stretch());

        Image barBack = UiObjects.Create<Image>("Health Bar", rect, i => i.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(BorderWidth, BorderWidth), new Vector2(-BorderWidth, BorderWidth + HealthBarHeight)));
        barBack.Color = Color.Black with { A = 0.75f };
        barBack.RaycastTarget = false;
        RectTransform mask = UiObjects.Create("Health Bar Mask", barBack.RectTransform, r => r.Stretch());
        RectMask2D clip = mask.SceneObject.AddComponent<RectMask2D>();
        Image fill = UiObjects.Create<Image>("Health Bar Fill", mask, i => i.RectTransform.Stretch());
        fill.Color = ColorDefines.minigameHealthbar100to50Colour;
        fill.RaycastTarget = false;
        Label value = HudParts.Text(barBack.RectTransform, "Health Value", FigureSize, TextAnchor.MiddleCenter, r => r.Stretch());

        Image cover = UiObjects.Create<Image>("Out Of Action", rect, i => i.RectTransform.Stretch(BorderWidth, BorderWidth, BorderWidth, BorderWidth));
        cover.Color = Color.Black with { A = 0.6f };
        cover.RaycastTarget = false;
        Image cross = UiObjects.Create<Image>("Out Of Action Mark", cover.RectTransform, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(8f, 56f)));
        cross.Color = ColorDefines.enemyActorColor;
        cross.RaycastTarget = false;
        cross.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        cover.SceneObject.SetActive(false);

        TacticalOverviewIconElement element = root.AddComponent<TacticalOverviewIconElement>();
        element.BindParts(select, picture, role, level, stars: null);
        element.border = frame;
        element.maskRectTransform = mask;
        element.healthBarMask = clip;
        element.healthBarImage = fill;
        element.healthValue = value;
        element.outOfActionObject = cover.SceneObject;
        return element;
    });

    public RectTransform? maskRectTransform;
    public RectMask2D? healthBarMask;
    public Image? healthBarImage;
    public Image? border;
    public TextGraphic? healthValue;
    public SceneObject? outOfActionObject;

    public BattleActor? assignedActor { get; private set; }

    private Routine? healthBarRoutine;

    public void Init(IPanelContext? context, BattleActor actor)
    {
        Init(context, actor.AssignedCarrier is { } carrier ? new CarrierElementModel(carrier) : null, displayRank: false);
        assignedActor = actor;
        SetStyle(actor.Owner);
        SetStatusAppearance();

        // Filled once the icon knows its fighter, as well as on each activation.
        StartHealthBar();
    }

    /// <summary>The border in the colour of the fighter's side.</summary>
    public void SetStyle(ActorOwner owner) => border?.Color = owner == ActorOwner.Enemy ? ColorDefines.enemyActorColor : ColorDefines.playerActorColor;

    /// <summary>The cover over a fighter with no whole point of health left.</summary>
    public void SetStatusAppearance() => outOfActionObject?.SetActive(assignedActor is not { CurrentHealth: >= 1 });

    /// <summary>
    /// Waits until the bar has a width, then shows the fighter's health as a number and as the bar's filled share, in
    /// the colour of how much is left.
    /// </summary>
    public IEnumerator SetHealthBar()
    {
        while (maskRectTransform == null || maskRectTransform.Rect.Width <= 0f)
        {
            yield return null;
        }

        if (assignedActor is not { } actor)
        {
            yield break;
        }

        healthValue?.Text = FormatUtils.DisplayShortenedValue(actor.CurrentHealth);
        double fraction = HealthFraction(actor.CurrentHealth, actor.MaxHealth);
        healthBarImage?.Color = HealthColour(fraction);
        if (healthBarMask != null)
        {
            float width = maskRectTransform.Rect.Width;
            Vector4 padding = healthBarMask.Padding;
            healthBarMask.Padding = padding with { Z = width - (float)(fraction * width) };
        }
    }

    /// <summary>The share of the bar drawn: health over its maximum, a sliver raised to the least shown, none without a maximum.</summary>
    public static double HealthFraction(long current, long maximum)
    {
        if (maximum <= 0)
        {
            return 0d;
        }

        double fraction = (double)current / maximum;
        return fraction is > 0d and < SmallestShownFraction ? SmallestShownFraction : fraction;
    }

    /// <summary>Green above half, orange above a quarter, red at a quarter and below.</summary>
    public static Color HealthColour(double fraction) => fraction switch
    {
        > 0.5d => ColorDefines.minigameHealthbar100to50Colour,
        > 0.25d => ColorDefines.minigameHealthbar50to25Colour,
        _ => ColorDefines.minigameHealthbar25to0Colour,
    };

    /// <summary>Opens the overview of the fighter's carrier, without its upgrades or the list to step through.</summary>
    public override void OnIconClick() =>
        WindowFactory.Instance?.GetEntry<ICarrierOverviews>()?.Open(Model, showUpgradeDetails: false, showListContainer: false, 0, _ => { }, _ => { });

    protected override void OnEnable()
    {
        base.OnEnable();
        StartHealthBar();
    }

    private void StartHealthBar()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        StopRoutine(healthBarRoutine);
        healthBarRoutine = StartRoutine(SetHealthBar());
    }
}
