/*
 * Shows an information button and a text line above a realm's rows. Build makes both with the
 * button hidden, and Init then compares the current player's headquarters level with the maximum
 * cross-realm level to decide whether the button appears. The text stays visible either way, since
 * only the button's object is toggled.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The block above a live realm's rows: an information icon for a home below the cross-realm level.</summary>
public sealed class RealmInfoComponent : Component
{
    public const string InfoTextKey = "realm_info_text";

    /// <summary>The icon over the text of what the beginner's relocation allows.</summary>
    public static readonly Blueprint<RealmInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm Info Component", Build);

    public SceneObject? infoIcon { get; set; }

    public Label? realmInfoText { get; set; }

    public Button? infoButton { get; set; }

    public int maxCrossLv { get; private set; }

    /// <summary>
    /// Without a current player it changes nothing, so the icon keeps its last state and maxCrossLv
    /// its last value.
    /// </summary>
    public void Init()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        maxCrossLv = Realm.GetMaxCrossRealmLevel();
        // A missing home or headquarters counts as level 0. The comparison below is strict: with a
        // maximum of 10, level 9 shows the icon and level 10 hides it.
        int headquarters = player.GetHome()?.GetStructureLevelByType(StructureType.Headquarters) ?? 0;
        infoIcon?.SetActive(headquarters < maxCrossLv);
    }

    private static void OnInfoClick()
    {
    }

    private static RealmInfoComponent Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        RealmInfoComponent made = root.AddComponent<RealmInfoComponent>();
        RectTransform line = WindowParts.Row("Info", rect, 8f, TextAnchor.MiddleLeft);
        made.infoButton = WindowParts.Button(line, "i", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Info Button");
        made.infoButton.OnClick.AddListener(OnInfoClick);
        // The icon is the button's own object, so hiding it takes the click target away too.
        made.infoIcon = made.infoButton.SceneObject;
        made.infoIcon.SetActive(false);
        made.realmInfoText = RealmParts.Body("Realm Info Text", line);
        made.realmInfoText.Text = Text(InfoTextKey);
        return made;
    }
}
