/*
 * Turns pointer events over a fighter's area on screen into a tooltip and a battle click. Init has
 * to supply the fighter first; until then hovering and clicking do nothing. Entering builds the
 * name and health texts from the fighter and keeps the opened panel, so that leaving clears the
 * shared tooltip only when this area has one to close. Clicks come through the button wired in
 * Awake and go on to the battle controller.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The area over a fighter, from its feet to its head on screen: hovering names it, a tap hands it to the battle.</summary>
public class BattleSpotUICollider : ZorvikContentSubComponent, IPointerEnterHandler, IPointerExitHandler
{
    public const string minigameBoss = "minigame_boss";

    public RectTransform? colldierTransform;
    public Transform? popupTransform;
    public Button? colliderButton;

    public TooltipPanel? tooltipPopup { get; private set; }

    public BattleActor? assignedActor { get; private set; }

    /// <summary>Takes the fighter; a size above 0 becomes the area's height, its width kept.</summary>
    public void Init(IPanelContext? context, BattleActor? actor, float colliderSize)
    {
        SetContext(context);
        assignedActor = actor;
        // A size of 0 or less keeps the present height, so the fighter can be set without
        // resizing: an 80 by 120 area given 200 becomes 80 by 200.
        if (colldierTransform is not null && colliderSize > 0f)
        {
            colldierTransform.SizeDelta = colldierTransform.SizeDelta with { Y = colliderSize };
        }
    }

    public void OnColliderClick()
    {
        if (assignedActor is not null)
        {
            BattleController.Instance?.OnColliderClicked(assignedActor);
        }
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (assignedActor is not { } actor)
        {
            return;
        }

        TooltipController.Instance.ClearTooltip();
        // The texts are taken once, on entry; health lost while the pointer rests here shows at
        // the next entry.
        tooltipPopup = TooltipPanel.ShowTooltip(Context, Content(actor), Header(actor), popupTransform ?? Transform, TooltipOrientation.Top, false);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (tooltipPopup is not null)
        {
            TooltipController.Instance.ClearTooltip();
            tooltipPopup = null;
        }
    }

    /// <summary>"name - Lvl n"; a boss's level in the warning colour, or the boss word where its level is not known.</summary>
    public static string Header(BattleActor actor)
    {
        string name = LanguageContext.GetServerLanguageEntry(actor.Name) ?? actor.Name ?? string.Empty;
        if (!SharedCarrierBattleUtils.IsBossEnemy(actor.AssignedCarrier))
        {
            return name + " - Lvl " + actor.Level;
        }

        // A boss shows the level its carrier document computes, not the raw one. Without such a
        // document, the script text is upper-cased, or the key itself, giving "MINIGAME_BOSS".
        string level = CarrierClientOf(actor.Subtype) is { } client
            ? "Lvl " + client.GetVisualLevel(actor.Level)
            : (LanguageContext.GetScriptText(minigameBoss, minigameBoss) ?? minigameBoss).ToUpperInvariant();
        return name + " - <color=#" + ColorDefines.error90Hex + ">" + level + "</color>";
    }

    public static string Content(BattleActor actor) =>
        FormatUtils.LargeValueFormat(actor.CurrentHealth) + " / " + FormatUtils.LargeValueFormat(actor.MaxHealth) + " HP";

    private static CarrierClient? CarrierClientOf(string? subtype)
    {
        MoldManager? client = MoldManager.GetClient();
        // A document of another type also comes back as null, which Header treats as an unknown
        // level.
        return client is not null && client.HasMold("carrier", subtype) ? client.GetMold("carrier", subtype) as CarrierClient : null;
    }

    /// <summary>
    /// The button must be assigned before Awake runs, or no click is wired.
    /// </summary>
    protected override void Awake() => colliderButton?.OnClick.AddListener(OnColliderClick);
}
