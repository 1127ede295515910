using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>
/// A troop's attribute as screens show it. The rule is the shared rules' own; this forwards to it as a plain
/// call, so as not to clash with the rules' extension of the same name.
/// </summary>
public static class UnitExtensions
{
    /// <summary>The attribute raised by the current player's modifiers and by the march or city it stands in; other players' troops unmodified.</summary>
    public static double CalculateAttribute(Unit unit, GameData? parent, string attributeSubtype, bool multiplyQuantity) =>
        SharedUnitExtensions.CalculateAttribute(unit, parent, attributeSubtype, multiplyQuantity);
}
