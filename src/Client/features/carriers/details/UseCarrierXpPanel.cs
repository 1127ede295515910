/*
 * Ties the header and the item list of the experience popup to one carrier. Open finds the window
 * and its panel, fills the panel through Init and only then shows it. Init makes the header on
 * first use, reuses it afterwards, and passes the same carrier to header and list, which from then
 * on follow its changes through their own listeners.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>The experience window of one carrier: its level and experience over the experience items of its race.</summary>
public sealed partial class UseCarrierXpPanel : ZorvikContentPanel
{
    public const string ContentKey = "UseCarrierXpPanel";
    public const string HeaderKey = "push_preference_heading_level_up";

    public Blueprint<CarrierXpHeader>? headerBlueprintReference;
    public Zorvikar.Engine.SceneObject? headerParent;
    public UseCarrierXpContainer? listContainer;

    public CarrierXpHeader? header { get; private set; }

    public Carrier? carrier { get; private set; }

    /// <summary>Shows the carrier's experience window; false without the window.</summary>
    public static bool Open(Carrier carrier)
    {
        // Both lookups must succeed before anything is touched, so a false result leaves the
        // panel's carrier as it was.
        if (WindowFactory.Instance?.GetCarrierXpPanel() is not { } window || window.GetContentPanel<UseCarrierXpPanel>() is not { } panel)
        {
            return false;
        }

        panel.Init(carrier);
        ActivityManager.Show(window, PanelType.Popup, true);
        return true;
    }

    public void Init(Carrier? shown)
    {
        carrier = shown;
        // A missing header is only logged; the title and the item list below are still set.
        if (headerBlueprintReference == null || headerParent == null)
        {
            LogUtils.LogWarning("Carrier xp header asset reference is null or invalid for Carrier Details panel!");
        }
        else
        {
            // Opening the window again for another carrier refills this header instead of adding a
            // second one under the parent.
            if (header == null)
            {
                header = headerBlueprintReference.Instantiate(headerParent);
                header.SceneObject.SetActive(true);
            }

            header.Init(shown);
        }

        SetHeader();
        listContainer?.PopulateCarrierXpPanel(GetContext(), shown);
    }

    public override void SetHeader()
    {
        string text = LanguageContext.GetScriptText(HeaderKey, "Level Up") ?? string.Empty;
        // An empty text leaves the window's present title alone.
        if (text.Length > 0)
        {
            GetWindow()?.SetHeaderText(text.ToUpperInvariant(), true);
        }
    }
}
