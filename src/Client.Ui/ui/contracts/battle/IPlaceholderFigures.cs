using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>The battle's placeholder fighter, which a scene without the carrier model catalogue shows in place of the carrier's model.</summary>
public interface IPlaceholderFigures
{
    /// <summary>The figure the catalogue would give a carrier it has no model for.</summary>
    Blueprint Fighter { get; }
}
