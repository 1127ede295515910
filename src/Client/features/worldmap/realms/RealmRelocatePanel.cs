using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The relocation of the home city into a cell of another realm: the target's header over the relocation buttons.</summary>
public sealed class RealmRelocatePanel : ZorvikContentPanel
{
    public const string ContentKey = "RealmRelocatePanel";
    public const string HeaderKey = "relocate_header_text";

    /// <summary>The blocks are made by each fill, under the padded column.</summary>
    public static readonly Blueprint<RealmRelocatePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        WindowParts.PaddedColumn(root, 24f, 12f);
        return root.AddComponent<RealmRelocatePanel>();
    });

    private readonly List<SceneObject> components = [];

    public Blueprint<TopRelocateInfoComponent> topRelocateInfoBlueprint { get; set; } = TopRelocateInfoComponent.Blueprint;

    public Blueprint<RealmRelocateButtonsComponent> relocateButtonsComponentBlueprint { get; set; } = RealmRelocateButtonsComponent.Blueprint;

    public TopRelocateInfoComponent? topComponent { get; private set; }

    public RealmRelocateButtonsComponent? buttonsComponent { get; private set; }

    public string? itemSubtype { get; private set; }

    public long targetRealmUid { get; private set; }

    /// <summary>The relocation window's popup, made once with its content; none without a window factory.</summary>
    public static ZorvikWindow? Window() => RealmRelocation.Popup(ContentKey, Blueprint);

    public override void SetHeader() => (GetWindow() as ZorvikWindow)?.SetHeaderText(Upper(HeaderKey), true);

    /// <summary>The standard item once the realm shut down or the home outgrew the cross-realm level, else the beginner's.</summary>
    public static string GetTeleportItemSubtype() =>
        Player.GetCurrentPlayer() is { } player ? RealmRelocateButtonsComponent.RelocationItemFor(player) : RealmRelocateButtonsComponent.NewbieRelocateItem;

    public void Init(string? realmSubtype, long realmUid, RealmVector realmVector)
    {
        RealmBlocks.Clear(components);
        targetRealmUid = realmUid;
        itemSubtype = GetTeleportItemSubtype();
        topComponent = RealmBlocks.Spawn(topRelocateInfoBlueprint, SceneObject, components);
        topComponent.Init(realmSubtype, realmUid, realmVector);
        buttonsComponent = RealmBlocks.Spawn(relocateButtonsComponentBlueprint, SceneObject, components);
        buttonsComponent.Init(itemSubtype, realmVector, realmUid, realmSubtype);
        if (TopRelocateInfoComponent.OutpostCount(Player.GetCurrentPlayer()) > 0)
        {
            EnableEncampmentsWarning();
        }
    }

    public void EnableEncampmentsWarning() => topComponent?.SetEncampmentsText();
}
