using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A granted stat as a badge: its category from the client stat documents, its name and its value.</summary>
public sealed class StatBuffModel(Stat? stat) : IBuffElementModel
{
    public Stat? stat { get; } = stat;

    /// <summary>The stat's own client document, else the base one; <see cref="BuffCategory.Damage"/> without either.</summary>
    public BuffCategory BuffCategory
    {
        get
        {
            MoldManager? client = MoldManager.GetClient();
            StatClient? document = client?.GetMold<StatClient>("stat", stat?.Subtype) ?? client?.GetBaseMold<StatClient>();
            return document == null ? BuffCategory.Damage : (BuffCategory)document.buff_category;
        }
    }

    public string? Subtype => stat?.Subtype;

    public string? TranslatedName => stat == null ? null : LanguageContext.GetServerLanguageEntry(stat.Name);

    public string? FormattedValue => stat == null ? null : ImprovementUtils.GetNextStatValue(stat);

    /// <summary>Badges match by category, so that removing one model removes every badge of its kind.</summary>
    public bool Equals(IBuffElementModel? other) => ReferenceEquals(this, other) || (other != null && other.BuffCategory == BuffCategory);

    public override bool Equals(object? obj) => obj is IBuffElementModel other && Equals(other);

    public override int GetHashCode() => BuffCategory.GetHashCode();
}
