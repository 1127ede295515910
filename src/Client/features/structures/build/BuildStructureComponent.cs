/*
 * Shows one buildable structure against one city. SetStructureType stores both and calls
 * RefreshUI, which rewrites whichever labels are present from the stored pair, so it can be called
 * again after the city changes.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A row of the build list: a structure's name, how many the city holds of how many it may, its costs, and its button.</summary>
public sealed partial class BuildStructureComponent : ZorvikContentSubComponent
{

    private StructureMold? structure;
    private Data.Model.Cities.City? city;

    public Button? button { get; set; }

    public Label? nameText { get; set; }

    public Label? limitText { get; set; }

    public Label? costsText { get; set; }

    public StructureMold? GetStructureType() => structure;

    public void SetStructureType(IPanelContext? context, Data.Model.Cities.City? buildCity, StructureMold shown)
    {
        SetContext(context);
        city = buildCity;
        structure = shown;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Nothing is drawn until SetStructureType has supplied a structure.
        if (structure == null)
        {
            return;
        }

        if (nameText != null)
        {
            // Falls back from the translated name to the subtype, then to an empty text.
            nameText.Text = LanguageContext.GetServerLanguageEntry(structure.name) ?? structure.subtype ?? string.Empty;
        }

        // Without a city both numbers are 0 and the label reads "0/0"; two held of five allowed
        // reads "2/5".
        int held = city?.GetStructureCount(structure.subtype) ?? 0;
        int allowed = city?.GetStructureAllowance(structure.subtype)?.Quantity ?? 0;
        if (limitText != null)
        {
            limitText.Text = held + "/" + allowed;
        }

        if (costsText != null)
        {
            // A missing build level or cost list gives an empty text, and OfType drops null
            // entries.
            costsText.Text = string.Join("  ", (structure.GetBuildLevel()?.costs ?? []).OfType<Data.Documents.Currencies.CostMold>()
                .Select(cost => FormatUtils.DisplayShortenedValue(cost.quantity) + " " + LanguageContextHelper.GetCurrencyNameFromMold(cost.target_subtype ?? string.Empty)));
        }
    }
}
