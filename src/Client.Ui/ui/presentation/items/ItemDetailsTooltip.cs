using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation.Items;

/// <summary>
/// The details tooltip of something that can be granted (or of power and hero experience): its name over its
/// description, beside a transform. A second tap while a tooltip is open closes it.
/// </summary>
public static class ItemDetailsTooltip
{
    public const string PowerHeader = "power_text";
    public const string HeroXpHeader = "player_xp";

    private const string LineSeparator = "@";
    private const string StatType = "stat";

    /// <summary>Opens the tooltip of <paramref name="gameData"/> to the right of <paramref name="tooltipTransform"/>.</summary>
    public static TooltipPanel? Init(IPanelContext? context, object? gameData, Transform tooltipTransform) =>
        Init(context, gameData, tooltipTransform, TooltipOrientation.Right);

    /// <summary>Opens the tooltip of <paramref name="gameData"/>; nothing for an absent object or one that has no tooltip.</summary>
    public static TooltipPanel? Init(IPanelContext? context, object? gameData, Transform tooltipTransform, TooltipOrientation orientation) =>
        Describe(gameData) is { } shown ? Show(context, shown.Header, shown.Content, tooltipTransform, orientation) : null;

    public static TooltipPanel? InitPower(IPanelContext? context, long power, Transform tooltipTransform, TooltipOrientation orientation = TooltipOrientation.Right) =>
        Show(context, ScriptText(PowerHeader), DescriptionResourceManager.GetRewardType(RewardType.Power), tooltipTransform, orientation);

    public static TooltipPanel? InitHeroXP(IPanelContext? context, long heroXP, Transform tooltipTransform, TooltipOrientation orientation = TooltipOrientation.Right) =>
        Show(context, ScriptText(HeroXpHeader), DescriptionResourceManager.GetRewardType(RewardType.HeroXP), tooltipTransform, orientation);

    /// <summary>The header and text the tooltip of <paramref name="gameData"/> shows; none for what has no tooltip.</summary>
    public static (string Header, string Content)? Describe(object? gameData) => gameData switch
    {
        Currency currency => (ServerText(currency.GetName()), currency.GetDescription() ?? string.Empty),
        Unit unit => (ServerText(unit.GetName()), unit.GetDescription() ?? string.Empty),
        Buff buff => DescribeBuff(buff),
        Cache cache => (ServerText(cache.GetName()), cache.GetDescription() ?? string.Empty),
        Item item => (ServerText(item.GetName()), item.GetDescription() ?? string.Empty),
        Carrier carrier => (ServerText(carrier.GetName()), carrier.GetDescription() ?? string.Empty),
        Structure structure => (ServerText(structure.Name), DescriptionResourceManager.GetStructure(structure.Subtype)),
        Title title => (ServerText(title.GetName()), GetTitleBuffs(title)),
        AllianceItem allianceItem => DescribeAllianceItem(allianceItem),
        _ => null,
    };

    /// <summary>One line a buff stat of the title's document: its name, two spaces and its modifier in percent.</summary>
    public static string GetTitleBuffs(Title playerTitle)
    {
        ArgumentNullException.ThrowIfNull(playerTitle);
        MoldManager? molds = MoldManager.Get();
        if (molds == null || !molds.HasMold(playerTitle.Type, playerTitle.Subtype)
            || StatUtils.GetBuffTypeList(molds.GetMold<TitleMold>(playerTitle.Type, playerTitle.Subtype)?.stats) is not { } stats)
        {
            return string.Empty;
        }

        IEnumerable<string> lines = stats.Select(stat => StatLabel(stat) + "  " + FormatUtils.DisplayDoublePercentage(stat.modifier));

        // The separator also breaks a stat name that holds one, as the texts are written to expect.
        return string.Join(LineSeparator, lines).Replace(LineSeparator, Environment.NewLine, StringComparison.Ordinal);
    }

    // A stat document without a subtype of its own (it keeps its type) is named by the client texts when they have it.
    private static string StatLabel(StatMold stat)
    {
        if ((string.IsNullOrEmpty(stat.GetDocumentSubtype()) || stat.GetDocumentSubtype() == StatType) && LanguageContext.HasScriptLanguageEntry(stat.name))
        {
            return LanguageContext.GetScriptLanguageEntry(stat.name, stat.name) ?? string.Empty;
        }

        return ServerText(stat.name);
    }

    // A buff is named and described by its client document alone; without one it has no tooltip.
    private static (string, string)? DescribeBuff(Buff buff) =>
        MoldManager.GetClient() is { } client && client.HasMold(Buff.BuffType, buff.Subtype) && client.GetMold<BuffClient>(Buff.BuffType, buff.Subtype) is { } document
            ? (document.name?.GetTranslation() ?? string.Empty, document.description?.GetTranslation() ?? string.Empty)
            : null;

    private static (string, string)? DescribeAllianceItem(AllianceItem allianceItem)
    {
        string? subtype = allianceItem.TargetSubtype ?? allianceItem.Subtype;
        return MoldManager.Get() is { } molds && molds.HasMold(Item.ItemType, subtype) && molds.GetMold<ItemMold>(Item.ItemType, subtype) is { } document
            ? (ServerText(document.GetName()), document.GetDescription() ?? string.Empty)
            : null;
    }

    private static TooltipPanel? Show(IPanelContext? context, string header, string? content, Transform target, TooltipOrientation orientation) =>
        TooltipPanel.ShowTooltip(context, content ?? string.Empty, header, target, orientation, TooltipOptions.Default, true);

    private static string ServerText(string? key) => LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;

    private static string ScriptText(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
