/*
 * Wraps a CarrierDetailsPanelContents in a window of its own and passes every request on to it.
 * Each Show method goes through Prepare, which hands the contents the window's current context
 * before the mode is chosen. The panel itself sets only the header text; the carrier, the mode and
 * the HUD header are left to the contents.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>The carrier details window: one carrier in the mode of where it was opened, its contents filling the window.</summary>
public sealed class CarrierDetailsPanel : ZorvikContentPanel
{
    public const string ContentKey = "CarrierDetailsPanel";
    public const string HeaderKey = "profile_header_text";

    public static readonly Blueprint<CarrierDetailsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 8f);
        CarrierDetailsPanel panel = root.AddComponent<CarrierDetailsPanel>();
        // The contents come from their own blueprint, which the list page of CarriersPanel
        // instantiates as well, so a change there shows in both places.
        panel.contents = CarrierDetailsPanelContents.Blueprint.Instantiate(rect.SceneObject);
        panel.contents.SceneObject.SetActive(true);
        return panel;
    });

    /// <summary>
    /// Set by the blueprint. While it is null, the Show methods and SetHudHeaderType do nothing.
    /// </summary>
    public CarrierDetailsPanelContents? contents;

    public void ShowSquadSelectCarrierDetails(Carrier? carrier, bool isSelected, ZorvikContentSub? previousPanel) =>
        Prepare()?.ShowSquadSelectCarrierDetails(carrier, isSelected, previousPanel);

    public void ShowMissionSelectDetails(Carrier? carrier, bool isEnemy, ZorvikContentSub? previousPanel) => Prepare()?.ShowMissionSelectDetails(carrier, isEnemy, previousPanel);

    public void ShowTacticalOverviewDetails(Carrier? carrier, ZorvikContentSub? previousPanel) => Prepare()?.ShowTacticalOverviewDetails(carrier, previousPanel);

    public void ShowOwnedCarrierListDetails(Carrier? carrier) => Prepare()?.ShowOwnedCarrierListDetails(carrier);

    public void ShowCarrierRecruitDetails(Carrier? carrier) => Prepare()?.ShowCarrierRecruitDetails(carrier);

    public void ShowMarchCarrierDetails(Carrier? carrier) => Prepare()?.ShowMarchCarrierDetails(carrier);

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Profile") ?? string.Empty, false);

    /// <summary>
    /// Left to the contents, which are given the mode, rather than fixed for the window.
    /// </summary>
    public override void SetHudHeaderType() => contents?.SetHudHeaderType();

    private CarrierDetailsPanelContents? Prepare()
    {
        if (contents == null)
        {
            return null;
        }

        // Done on every call and not once at creation, so the contents do not keep the context of
        // an earlier opening.
        contents.SetContext(GetContext());
        return contents;
    }
}
