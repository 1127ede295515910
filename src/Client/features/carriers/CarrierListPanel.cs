using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The carrier list window's content: the roster, filtered by race, owned and recruitable; its one line so far names the races shown.</summary>
public class CarrierListPanel : ZorvikContentPanel
{
    public const string ContentKey = "CarrierListPanel";
    public const string HeaderKey = "carriers_header";
    public const string PellanRace = "pellan";
    public const string ZuvoravRace = "zuvorav";

    public static readonly Blueprint<CarrierListPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        CarrierListPanel panel = root.AddComponent<CarrierListPanel>();
        panel.racesShown = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    });

    /// <summary>How many times the list was prepared to be shown.</summary>
    public int initCount { get; private set; }

    public bool pellansToggled { get; private set; } = true;

    public bool zuvoravsToggled { get; private set; } = true;

    public bool ownedToggled { get; private set; } = true;

    public bool recruitableToggled { get; private set; } = true;

    public Label? racesShown { get; private set; }

    public virtual void Init()
    {
        initCount++;
        if (racesShown != null)
        {
            IEnumerable<string> races = new[] { (pellansToggled, PellanRace), (zuvoravsToggled, ZuvoravRace) }
                .Where(race => race.Item1).Select(race => LanguageContext.GetServerLanguageEntry(MoldManager.Get()?.GetMold<RaceMold>(race.Item2)?.name) ?? race.Item2);
            racesShown.Text = string.Join(", ", races);
        }
    }

    /// <summary>The list of pellans only, owned and recruitable.</summary>
    public void PellanInit() => InitFiltered(pellans: true);

    /// <summary>The list of zuvoravs only, owned and recruitable.</summary>
    public void ZuvoravInit() => InitFiltered(pellans: false);

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Carriers")!, false);

    private void InitFiltered(bool pellans)
    {
        pellansToggled = pellans;
        zuvoravsToggled = !pellans;
        ownedToggled = true;
        recruitableToggled = true;
        Init();
    }
}
