/*
 * Finds a carrier's icon in the squad selection roster by the subtype given in the substep and
 * points at it; the press invokes the icon's select button and completes the step. OnPanelShown
 * checks the substep, its subtype, the roster and the icon in that order, and the first one
 * missing skips the step with its own message. SquadSelectParts holds the shared texts and the
 * test that both the panel and its roster are still alive.
 */
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the named carrier in squad selection's roster; the press highlights it there.</summary>
public sealed class SelectCarrierListIconAction : ActivePanelPressAction<SquadSelectPanel>
{
    /// <summary>
    /// Null until the roster has supplied the icon; the press takes the select button from it.
    /// </summary>
    private SquadSelectCarrierIcon? carrierIcon;

    public SelectCarrierListIconAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step, "Squad Select panel was not active panel for this substep, awaiting panel load", false)
    {
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // Alive covers the roster as well as the panel, because the icon came from the roster and
        // either may be gone by the time of the press.
        if (!SquadSelectParts.Alive(Panel) || carrierIcon?.selectButton is not { } button)
        {
            SkipWithError(SquadSelectParts.PanelGone);
            return;
        }

        // Goes through the icon's own click event, so the roster reacts as it does to a direct
        // tap, and only then completes the step.
        button.OnClick.Invoke();
        Complete();
    }

    protected override void OnPanelShown(SquadSelectPanel panel)
    {
        ListenForPresses();
        if (step is not ClientTutorialSelectCarrierListIconSubstep substep)
        {
            SkipWithError(SquadSelectParts.WrongSubstep);
            return;
        }

        if (substep.GetCarrierSubtype() is not { } subtype)
        {
            SkipWithError("Substep does not have a carrier subtype!");
            return;
        }

        if (panel.subPanelInstance is not { } roster)
        {
            SkipWithError(SquadSelectParts.SubPanelMissing);
            return;
        }

        // The roster is searched by subtype, so a carrier it does not list comes back as null and
        // the step is skipped, with the subtype in the message.
        if ((carrierIcon = roster.GetCarrierIcon(subtype)) == null)
        {
            SkipWithError("Carrier icon was null for squad select panel! Subtype: [" + subtype + "]");
            return;
        }

        ShowIndicator(carrierIcon);
    }
}

/// <summary>The texts the squad selection actions share.</summary>
internal static class SquadSelectParts
{
    public const string WrongSubstep = "Substep was incorrect type for this substep";
    public const string SubPanelMissing = "Squad Select subpanel instance was null for this substep";
    /// <summary>
    /// Also given when the icon is missing or has no select button.
    /// </summary>
    public const string PanelGone = "Squad Select panel or subpanel instance was null for this substep";

    /// <summary>True while squad selection and its roster still stand.</summary>
    public static bool Alive(SquadSelectPanel? panel) => EngineObject.IsAlive(panel) && EngineObject.IsAlive(panel!.subPanelInstance);
}
