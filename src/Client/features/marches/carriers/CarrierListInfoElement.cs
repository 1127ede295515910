using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// One carrier of the march pick list: the carrier's icon, a frame lit while it waits for the confirming tap, and an
/// "assigned" band over a carrier another slot holds. A carrier away or placed is darkened but still takes a tap, so
/// that the tap can say why it is refused; an assigned one takes none.
/// </summary>
public sealed class CarrierListInfoElement : CarrierIconElement
{
    public const string AssignedText = "march_carrier_assigned_text";
    public static readonly Vector2 Size = new(112f, 132f);
    public static readonly Color DarkTint = new(0.4f, 0.4f, 0.42f, 1f);

    public Image? selectedFrame;
    public SceneObject? assignedOverlay;

    /// <summary>The level box, which gives its place at the row's foot to the assigned band.</summary>
    public SceneObject? levelContainer;

    /// <summary>Drawn grey: the carrier is away on a march.</summary>
    public bool greyed { get; private set; }

    private ICarrierElementModel? listened;

    private bool rankShown;

    public static readonly Blueprint<CarrierListInfoElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier List Info Element", Build);

    public override void Init(IPanelContext? panelContext, ICarrierElementModel? model, bool displayRank)
    {
        if (listened != null)
        {
            listened.StateChanged -= ShowState;
        }

        base.Init(panelContext, model, displayRank);
        rankShown = displayRank;
        listened = model;
        if (model != null)
        {
            model.StateChanged += ShowState;
        }

        ShowState();
    }

    /// <summary>Grey for a carrier on a march, the usual colours otherwise.</summary>
    public void SetGreyed(bool value)
    {
        greyed = value;
        ShowState();
    }

    protected override void OnDestroy()
    {
        if (listened != null)
        {
            listened.StateChanged -= ShowState;
            listened = null;
        }

        base.OnDestroy();
    }

    private void ShowState()
    {
        CarrierListElementState state = Model?.State ?? CarrierListElementState.Selectable;
        selectedFrame?.SceneObject.SetActive(state == CarrierListElementState.SelectConfirm);
        bool assigned = state == CarrierListElementState.PreviouslySelected;
        assignedOverlay?.SetActive(assigned);
        levelContainer?.SetActive(!assigned);
        rankTransform?.SceneObject.SetActive(rankShown && !assigned);
        bool dark = greyed || state is CarrierListElementState.PreviouslySelected or CarrierListElementState.Unselectable;
        carrierIcon?.Color = dark ? (greyed ? CarrierIconElement.GreyTint : DarkTint) : Color.White;
        selectButton?.Interactable = state != CarrierListElementState.PreviouslySelected;
    }

    private static CarrierListInfoElement Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.tertiary20Colour;
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = face;

        // An outline round the row, four units wide, through which the carrier's picture shows.
        Image frame = UiObjects.Create<Image>("Selected Frame", rect, i => i.RectTransform.Stretch());
        frame.Color = ColorDefines.friendlyColor;
        frame.RaycastTarget = false;
        MarkSprites.ShowRing(frame, frame, 4f);
        Image picture = UiObjects.Create<Image>("Carrier Icon", rect, i => i.RectTransform.Stretch(6f, 26f, 6f, 6f));
        picture.RaycastTarget = false;
        Image role = UiObjects.Create<Image>("Role Icon", rect, i => i.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8f, -34f), new Vector2(34f, -8f)));
        role.RaycastTarget = false;
        Image levelBox = UiObjects.Create<Image>("Level Container", rect, i => i.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(6f, 4f), new Vector2(42f, 24f)));
        levelBox.Color = Color.Black with { A = 0.6f };
        levelBox.RaycastTarget = false;
        Label level = HudParts.Text(levelBox.RectTransform, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch());
        Engine.Ui.Layout.HorizontalLayoutGroup stars = HudParts.Row(rect, "Rank", 2f, TextAnchor.MiddleRight, r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(46f, 4f), new Vector2(-6f, 24f)));
        // The band stands at the row's foot in place of the level and stars, under the picture, whose middle may paint
        // the carrier's name.
        Image band = UiObjects.Create<Image>("Assigned Overlay", rect, i => i.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 2f), new Vector2(0f, 24f)));
        band.Color = Color.Black with { A = 0.75f };
        band.RaycastTarget = false;
        HudParts.Text(band.RectTransform, "Assigned Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch()).Text = MarchParts.Text(AssignedText);

        CarrierListInfoElement element = root.AddComponent<CarrierListInfoElement>();
        element.selectButton = select;
        element.carrierIcon = picture;
        element.roleIcon = role;
        element.levelText = level;
        element.rankTransform = stars.RectTransform;
        element.rankIconBlueprintReference = CarrierStars.StarBlueprint;
        element.roleSprites = CarrierStars.RoleSprites();
        element.selectedFrame = frame;
        element.assignedOverlay = band.SceneObject;
        element.levelContainer = levelBox.SceneObject;
        frame.SceneObject.SetActive(false);
        band.SceneObject.SetActive(false);
        return element;
    }
}
