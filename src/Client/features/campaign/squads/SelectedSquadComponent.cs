/*
 * Drives one squad card between its filled and empty states and lays the placing mark over either.
 * Init stores the index and sends the card to SetCarrierSelected or SetEmpty, which are also the
 * ways to change it later. Both keep assignedCarrier, hasCarrierSelected, the visible half and the
 * drag handle's model in step, so a change to one belongs in the other as well.
 * SetCarrierSelectedState reads hasCarrierSelected to choose the look of the mark, and therefore
 * has to run after the card's content is settled.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>One place of the squad: the carrier standing there, with its level, rank stars and role, or the empty place's text.</summary>
public sealed partial class SelectedSquadComponent : ZorvikContentSubComponent
{
    public const string noPellanSelected = "no_pellan_selected";
    public const string noZuvoravSelected = "no_zuvorav_selected";
    public const int RequiredRoleSprites = 3;

    public SceneObject? carrierSelectedObject;
    public SceneObject? emptyObject;
    public TextGraphic? emptyText;
    public Button? infoButton;
    public TextGraphic? nameText;

    // How far under the caption's size a long name may go to stay on its line.
    private const float NameShrink = 0.75f;
    public TextGraphic? levelText;
    public Image? roleIcon;
    public List<Sprite?> roleSprites = [];
    public Transform? hunterRankTransform;
    public Blueprint<TogglableIconComponent>? rankIconBlueprint;
    public Image? addCarrierImage;
    public RectTransform? addCarrierMark;
    public Sprite? addToEmptySlotSprite;
    public Sprite? addToPopulatedSlotSprite;
    public SquadComponentDraggableIcon? draggableIcon;

    private readonly List<TogglableIconComponent> iconComponents = [];

    /// <summary>
    /// A live view of the list that SetStars hands to CarrierStars.Rebuild, not a snapshot of it.
    /// </summary>
    public IReadOnlyList<TogglableIconComponent> stars => iconComponents;

    public int listIndex { get; private set; }

    public Carrier? assignedCarrier { get; private set; }

    public bool hasCarrierSelected { get; private set; }

    /// <summary>
    /// The carrier is stored first because the shared Init reads it to choose the filled or the
    /// empty state.
    /// </summary>
    public void Init(IPanelContext? context, Carrier? carrier, int listIndex, bool isZuvoravChapter)
    {
        assignedCarrier = carrier;
        Init(context, listIndex, isZuvoravChapter);
    }

    /// <summary>
    /// Redraws the card around the carrier it already holds, so the index or chapter can change
    /// without naming the carrier again.
    /// </summary>
    public void Init(IPanelContext? context, int listIndex, bool isZuvoravChapter)
    {
        SetContext(context);
        this.listIndex = listIndex;
        addCarrierImage?.SceneObject.SetActive(false);
        if (emptyText != null)
        {
            string key = isZuvoravChapter ? noZuvoravSelected : noPellanSelected;
            // The key serves as its own fallback, so a missing translation shows the key and not a
            // blank card.
            emptyText.Text = LanguageContext.GetScriptText(key, key) ?? key;
        }

        // The stars are built from this blueprint. Without it the method ends before either state
        // is applied, so the card keeps the halves it was showing.
        if (rankIconBlueprint == null)
        {
            LogUtils.LogWarning("Rank Icon asset reference is null or invalid for Selected Squad Component!");
            return;
        }

        if (assignedCarrier != null)
        {
            ShowCarrierSelected();
        }
        else
        {
            SetEmpty();
        }
    }

    public Carrier? GetAssignedCarrier() => assignedCarrier;

    public void ShowCarrierSelected()
    {
        if (assignedCarrier != null)
        {
            SetCarrierSelected(assignedCarrier);
        }
    }

    public void SetCarrierSelected(Carrier? carrier)
    {
        if (carrier == null)
        {
            SetEmpty();
            return;
        }

        hasCarrierSelected = true;
        carrierSelectedObject?.SetActive(true);
        emptyObject?.SetActive(false);
        // Must come before SetRoleIcon, which reads the role from this field and not from the
        // parameter.
        assignedCarrier = carrier;
        nameText?.Text = LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name ?? string.Empty;
        FitName();
        levelText?.Text = TextUtils.ColorTag("LV. ", ColorDefines.tertiary80Hex) + TextUtils.ColorTag(carrier.Level.ToString(), ColorDefines.whiteHex);
        SetStars(carrier.Rank, carrier.GetMaxRank());
        SetRoleIcon();
        // The handle gets its own moving parent back, so a change of carrier keeps the parent it
        // was given earlier. The model is wrapped anew, which also makes the handle pressable
        // again after SetEmpty.
        draggableIcon?.Init(Context, this, draggableIcon.movingParentTransform, new CarrierElementModel(carrier));
    }

    // A name wrapped onto a second line ("Ember Sprite") stood over the level under it: it keeps to one line, in
    // smaller letters as far as it must, and one too long even so ends in an ellipsis at its box's edge.
    private void FitName()
    {
        if (nameText is null)
        {
            return;
        }

        nameText.WordWrap = false;
        // The size starts from the full one each time, because a long name shown earlier may have
        // left it shrunk.
        nameText.FontSize = HudParts.Theme.TextSizes.Body;
        // A box without width skips both loops; otherwise no name could fit, and each would be cut
        // down to one letter.
        float room = nameText.RectTransform.Rect.Width;
        float smallest = HudParts.Theme.TextSizes.Caption * NameShrink;
        while (room > 0f && nameText.PreferredWidth > room && nameText.FontSize > smallest)
        {
            // Steps down by one but never past the floor: with a floor of 13.5, a size of 14 goes
            // to 13.5 and not 13, and the loop then ends even if the name is still too wide.
            nameText.FontSize = MathF.Max(smallest, nameText.FontSize - 1f);
        }

        string whole = nameText.Text;
        // Each cut is taken from the whole name, so ellipses do not pile up. "Ember Sprite" has 12
        // letters: the first try keeps 11 and gives "Ember Sprit…", while keeping 6 leaves "Ember
        // ", trimmed to "Ember…". At least one letter stays.
        for (int kept = whole.Length - 1; room > 0f && nameText.PreferredWidth > room && kept > 0; kept--)
        {
            nameText.Text = whole[..kept].TrimEnd() + "\u2026";
        }
    }

    /// <summary>
    /// The null model makes the drag handle refuse drags. The index is left alone, so a listener
    /// told of a returned carrier can still see which place was emptied, though no longer which
    /// carrier stood there.
    /// </summary>
    public void SetEmpty()
    {
        assignedCarrier = null;
        hasCarrierSelected = false;
        carrierSelectedObject?.SetActive(false);
        emptyObject?.SetActive(true);
        draggableIcon?.Init(Context, this, draggableIcon.movingParentTransform, null);
    }

    public void SetStars(int rank, int maxRank) => CarrierStars.Rebuild(iconComponents, rankIconBlueprint, hunterRankTransform?.SceneObject, rank, maxRank);

    public void SetRoleIcon() => CarrierStars.SetRoleIcon(roleIcon, roleSprites, CarrierBattleUtils.GetCarrierMinigameRole(assignedCarrier));

    /// <summary>While a roster carrier waits to be placed, every card shows where it can go.</summary>
    public void SetCarrierSelectedState(bool carrierSelected)
    {
        if (addCarrierImage == null)
        {
            return;
        }

        addCarrierImage.SceneObject.SetActive(carrierSelected);
        if (carrierSelected)
        {
            addCarrierImage.Sprite = hasCarrierSelected ? addToPopulatedSlotSprite : addToEmptySlotSprite;
            // The "+" fills an empty card; on a filled one it stands beside the name and level, not over them.
            if (hasCarrierSelected)
            {
                // Anchored to the marker's right edge at full height, 48 wide. The shape is set on
                // each showing, since the card may have been filled or emptied since the last one.
                addCarrierMark?.Place(new Vector2(1f, 0f), Vector2.One, new Vector2(-PlaceMarkColumn, 0f), Vector2.Zero);
            }
            else
            {
                addCarrierMark?.Stretch();
            }

            // The empty place's text would stand under the plus, so it gives way while the mark
            // shows and returns below when the mark goes. A filled card has it hidden already.
            if (!hasCarrierSelected)
            {
                emptyObject?.SetActive(false);
            }
        }
        else if (!hasCarrierSelected)
        {
            emptyObject?.SetActive(true);
        }
    }

    public void RefreshCarrier(Carrier? carrier)
    {
        // An empty card has no Id to compare, so it never matches. On a match the whole card is
        // redrawn, since level, rank or name may differ in the new object.
        if (carrier != null && assignedCarrier?.Id == carrier.Id)
        {
            SetCarrierSelected(carrier);
        }
    }
}
