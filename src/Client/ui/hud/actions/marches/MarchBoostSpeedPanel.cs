using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions.Marches;

/// <summary>The window that speeds up a march on its way; for now it names the march it was opened for.</summary>
public sealed class MarchBoostSpeedPanel : MarchWindowPanel
{
    public const string ContentKey = "MarchBoostSpeedPanel";
    public const string boostMarchSpeedHeaderText = "boost_march_speed_header_text";

    public static readonly Blueprint<MarchBoostSpeedPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build<MarchBoostSpeedPanel>);

    protected override string HeaderKey => boostMarchSpeedHeaderText;
}
