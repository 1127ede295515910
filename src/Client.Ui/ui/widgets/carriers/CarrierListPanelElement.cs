using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>
/// A carrier of the roster: an owned one in colour with its level and stars, and an alert when it can rank up; one not
/// owned greyed, with an alert when it can be recruited now.
/// </summary>
public partial class CarrierListPanelElement : CarrierIconElement
{
    public const float GlowAlpha = 0.35f;

    public SceneObject? levelContainer;
    public SceneObject? upgradeAlertContainer;
    public SceneObject? upgradeIndicator;
    public SceneObject? buyIndicator;
    public Image? glowBorder;

    public int listIndex { get; private set; }

    /// <summary>The picture is drawn greyed, standing for the grey-scale material of a carrier not owned.</summary>
    public bool greyed { get; private set; }

    public Carrier? carrier => (Model as CarrierElementModel)?.carrier;

    public void Init(IPanelContext? panelContext, Carrier? shown, int index, bool displayRank)
    {
        listIndex = index;
        Init(panelContext, shown == null ? null : new CarrierElementModel(shown), displayRank);
        upgradeAlertContainer?.SetActive(false);
        if (shown != null)
        {
            SetOwnedState();
        }
    }

    /// <summary>Unowned entries never load stars: ownership decides, whatever the caller asked.</summary>
    public override void Init(IPanelContext? panelContext, ICarrierElementModel? model, bool displayRank) =>
        base.Init(panelContext, model, DoesPlayerOwnCarrier(model?.Subtype));

    /// <summary>Shows the carrier again after a change; one of another kind is not this element's.</summary>
    public void Refresh(Carrier? shown)
    {
        if (shown == null || shown.Subtype != Model?.Subtype)
        {
            return;
        }

        base.Init(Context, new CarrierElementModel(shown), DoesPlayerOwnCarrier(shown.Subtype));
        SetOwnedState();
    }

    public static bool DoesPlayerOwnCarrier(string? subtype) => Player.GetCurrentPlayer().GetCarrierBySubtype(subtype) != null;

    /// <summary>Grey and unlevelled when not owned, with the recruit alert when it can be bought; else coloured, with the rank-up alert.</summary>
    public void SetOwnedState()
    {
        if (Player.GetCurrentPlayer() is not { } player || carrier is not { } shown)
        {
            return;
        }

        bool owned = player.GetCarrier(shown.Id) is { } held && held.Subtype == shown.Subtype;
        SetGreyed(!owned);
        levelContainer?.SetActive(owned);
        if (!owned)
        {
            rankTransform?.SceneObject.SetActive(false);
            CarrierMold? document = MoldManager.Get()?.GetMold<CarrierMold>(shown.Subtype);
            bool recruitable = document?.GetLevelAt(1) is { } first && SharedCarrierUtils.CheckBuyCost(first) && document.IsUnlockable();
            ShowAlert(recruitable, buy: true, ColorDefines.friendlyColor);
            return;
        }

        ShowAlert(SharedCarrierUtils.ValidateCarrierRankUp(shown) == CarrierValidationResult.Success, buy: false, ColorDefines.success90Colour);
        rankTransform?.SceneObject.SetActive(true);
        SetStars(shown.Rank, shown.GetMaxRank());
    }

    private void SetGreyed(bool value)
    {
        greyed = value;
        carrierIcon?.Color = value ? GreyTint : Color.White;
    }

    private void ShowAlert(bool shown, bool buy, Color glow)
    {
        upgradeAlertContainer?.SetActive(shown);
        if (!shown)
        {
            return;
        }

        buyIndicator?.SetActive(buy);
        upgradeIndicator?.SetActive(!buy);
        glowBorder?.Color = glow with { A = GlowAlpha };
    }
}
