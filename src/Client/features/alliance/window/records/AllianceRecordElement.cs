using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>A records row of the alliance: the striped label and value row, with what it shows.</summary>
public sealed class AllianceRecordElement : RecordElement
{
    public static new readonly Blueprint<AllianceRecordElement> Blueprint = Create<AllianceRecordElement>("Alliance Record Row");

    public RecordElementType elementType { get; private set; }

    public RecordElementType ElementType => elementType;

    public void Init(string? title, string? value, RecordElementType type, bool isLightBackground)
    {
        SetTitle(title);
        SetValue(value);
        elementType = type;
        SetBackgroundShade(isLightBackground);
    }

    /// <summary>The counter's name as the server words it (its subtype without a text) and its quantity.</summary>
    public void Init(Counter counter, bool isLightBackground)
    {
        ArgumentNullException.ThrowIfNull(counter);
        Init(LanguageContext.GetServerLanguageEntry(counter.Name) ?? counter.Subtype, FormatUtils.LargeValueFormat(counter.Quantity), RecordElementType.Counter, isLightBackground);
    }
}
