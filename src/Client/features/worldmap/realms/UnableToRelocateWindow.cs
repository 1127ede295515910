using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>Why the player cannot relocate now: a rally running, or the alliance's leadership, one line each.</summary>
public sealed class UnableToRelocateWindow : ZorvikContentPanel
{
    public const string ContentKey = "UnableToRelocateWindow";
    public const string HeaderKey = "unable_relocate_header_text";
    public const string AllianceLeaderKey = "alliance_leader_relocate_error_text";
    public const string RallyActiveKey = "rally_active_relocate_error_text";
    public const string NoPlayerWarning = "Player is null.";
    public const string HeroCapturedWarning = "Hero is captured, unable to relocate.";
    public const string CapturedHeroesWarning = "Player has captured heroes, unable to relocate.";

    /// <summary>The lines are made by each fill.</summary>
    public static readonly Blueprint<UnableToRelocateWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        WindowParts.PaddedColumn(root, 24f, 8f);
        return root.AddComponent<UnableToRelocateWindow>();
    });

    private readonly List<SceneObject> components = [];

    public Blueprint<RealmWarningTextComponent> textWarningBlueprint { get; set; } = RealmWarningTextComponent.Blueprint;

    /// <summary>The warning lines shown, in order.</summary>
    public IEnumerable<string> Warnings => components.Select(node => node.GetComponent<RealmWarningTextComponent>()?.warningText?.Text ?? string.Empty);

    /// <summary>The window's popup, made once with its content; none without a window factory.</summary>
    public static ZorvikWindow? Window() => RealmRelocation.Popup(ContentKey, Blueprint);

    public override void SetHeader() => (GetWindow() as ZorvikWindow)?.SetHeaderText(Upper(HeaderKey), false);

    public void Init()
    {
        RealmBlocks.Clear(components);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning(NoPlayerWarning);
            return;
        }

        if (player.HasRallyInProgress())
        {
            SpawnWarningText(Text(RallyActiveKey));
        }

        // Captured heroes hold a relocation back too, but the window has no line for them: they are only logged.
        if (player.IsHeroCaptured())
        {
            LogUtils.LogWarning(HeroCapturedWarning);
        }

        if (player.HasAlliance() && player.AllianceRank?.Subtype == AllianceRank.GetLeaderRankSubtype())
        {
            SpawnWarningText(Text(AllianceLeaderKey));
        }

        if (player.GetHome()?.HasCapturedHeroes() == true)
        {
            LogUtils.LogWarning(CapturedHeroesWarning);
        }
    }

    public void SpawnWarningText(string warningText)
    {
        RealmWarningTextComponent line = RealmBlocks.Spawn(textWarningBlueprint, SceneObject, components);
        if (line.warningText != null)
        {
            line.warningText.Text = warningText;
        }
    }
}
