/*
 * Shows what a level grants as a list of rows, with a field for choosing another level. Init
 * starts from the current hero's level, fills the labels and the field, and listens for the end of
 * an edit. OnInputChanged checks the typed number against maxVIPLevel and swaps the rows if the
 * player has such a level. Both ways end in SpawnVIPBBonuses, which only adds rows, so Clear must
 * run before it. Disabling the component drops the listener, and Init has to run again to restore
 * it.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>
/// What a player level grants (free completion time, stat bonuses, mission slots): the player's own level at first,
/// any other level once its number is typed into the field.
/// </summary>
public sealed class PlayerProfileVIPBonusesContainer : Component
{
    public const string currentPlayerLevelparam = "current_player_level_param";
    public const string completeForFreeText = "complete_for_free_text";

    public static readonly Blueprint<PlayerProfileVIPBonusesContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Bonuses", root =>
    {
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 8f);
        PlayerProfileVIPBonusesContainer bonuses = root.AddComponent<PlayerProfileVIPBonusesContainer>();
        RectTransform levelRow = WindowParts.Row("Level Row", column, 12f, TextAnchor.MiddleLeft);
        bonuses.currentVipLabel = WindowParts.Text("Current Level", levelRow, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        bonuses.inputFieldCustomised = ZorvikInputField.ShortField(levelRow, "Level Field");
        // Limits the field to whole numbers; OnInputChanged still parses and checks the range,
        // since text can be empty or too large.
        bonuses.inputFieldCustomised.inputField!.ContentType = Zorvikar.Engine.Ui.Widgets.ContentType.IntegerNumber;
        bonuses.vipMaxLabel = WindowParts.Text("Max Level", levelRow, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        bonuses.componentsTransform = ProfileListParts.ScrolledRows(column, "Bonuses");
        return bonuses;
    });

    public Label? currentVipLabel { get; set; }

    public ZorvikInputField? inputFieldCustomised { get; set; }

    public Label? vipMaxLabel { get; set; }

    public Blueprint<VIPBonusElement> bonusElementBlueprint { get; set; } = VIPBonusElement.Blueprint;

    public RectTransform? componentsTransform { get; set; }

    public Player? player { get; private set; }

    /// <summary>
    /// The level last looked up. It is null when the player has no entry for that level.
    /// </summary>
    public VipLevel? selectedVIPLevel { get; private set; }

    /// <summary>
    /// The highest level that may be typed, set from the current player's list of levels.
    /// </summary>
    public int maxVIPLevel { get; private set; }

    public List<VIPBonusElement> components { get; } = [];

    /// <summary>
    /// The level number is the current hero's, or 0 without a hero, while its bonuses are looked up
    /// on the player passed in. The upper limit comes from the current player.
    /// </summary>
    public void Init(Player profilePlayer)
    {
        player = profilePlayer;
        SetMaxLevel();
        int level = Player.GetCurrentHero()?.GetLevel() ?? 0;
        selectedVIPLevel = profilePlayer.GetVipLevelAt(level);
        if (currentVipLabel != null)
        {
            currentVipLabel.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(currentPlayerLevelparam, "Current level: {0}"), level);
        }

        // Done even when no level was found, so no rows of an earlier player are left; a failed
        // lookup after typing keeps the rows instead.
        Clear();
        if (selectedVIPLevel != null)
        {
            SpawnVIPBBonuses(selectedVIPLevel);
        }

        if (inputFieldCustomised?.inputField is { } field)
        {
            inputFieldCustomised.SetText(level.ToString(CultureInfo.InvariantCulture));
            // Init can run more than once on the same field; without this, one edit would be
            // handled several times. It removes listeners added by others too.
            field.OnEndEdit.RemoveAllListeners();
            field.OnEndEdit.AddListener(OnInputChanged);
        }
    }

    /// <summary>A typed level: not a number changes nothing, one out of range marks the field and keeps the rows.</summary>
    public void OnInputChanged(string input)
    {
        // Empty text, "abc" or 99999999999, which does not fit an int, all end here, and the field
        // keeps the state it had.
        if (!int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
        {
            return;
        }

        // With a maximum of 30, the numbers 1 to 30 pass, while 0 and 31 mark the field. Level 0
        // can be shown by Init but not typed.
        if (level < 1 || level > maxVIPLevel)
        {
            inputFieldCustomised?.SetState(InputFieldState.Error);
            return;
        }

        // Takes away an error mark left by an earlier number; the state depends on whether the
        // field is still selected.
        inputFieldCustomised?.SetState(inputFieldCustomised.IsSelected ? InputFieldState.Active : InputFieldState.Default);
        selectedVIPLevel = player?.GetVipLevelAt(level);
        // The old rows go only once there is a level to replace them with.
        if (selectedVIPLevel != null)
        {
            Clear();
            SpawnVIPBBonuses(selectedVIPLevel);
        }
    }

    /// <summary>The rows of a level: free completion first, then grouped stats, the other stats and the mission categories, shaded alternately.</summary>
    public void SpawnVIPBBonuses(VipLevel level)
    {
        if (componentsTransform == null)
        {
            LogUtils.LogWarning("componentsTransform is not set on " + SceneObject.Name);
            return;
        }

        // One flag runs through all the sections, so the shades keep alternating across their
        // borders and a missing section leaves no two equal neighbours.
        bool light = false;
        // The current player's base time and the level's own are added: 300 and 600 seconds make
        // one row of 900. A sum below 1 gives no row.
        long seconds = (Player.GetCurrentPlayer()?.VipCompleteBase ?? 0) + level.InstantFinishSeconds;
        if (seconds >= 1)
        {
            Add(LanguageContext.GetScriptText(completeForFreeText, "Complete for free"), TimeUtils.GetTimeDurationText(seconds), ref light);
        }

        OrganisedStats organised = StatGroupUtils.GatherAndGroupStats(level.GetStats());
        foreach (GroupStats group in organised.groups)
        {
            string? tag = group.group.display_name?.tag;
            // A group takes one row, however many stats it has, with the value of its first valid
            // stat; without a valid one the value is null. The tag serves both as the text key and
            // as the fallback title.
            Add(LanguageContext.GetScriptText(tag, tag), StatGroupUtils.GetFirstValid(group.stats) is { } first ? ImprovementUtils.GetNextStatValue(first) : null, ref light);
        }

        foreach (Stat stat in organised.ungrouped)
        {
            Add(LanguageContext.GetServerLanguageEntry(stat.Name) ?? stat.Subtype, ImprovementUtils.GetNextStatValue(stat), ref light);
        }

        foreach (MissionCategory category in level.GetMissionGenerate())
        {
            Add(LanguageContext.GetServerLanguageEntry(category.Name) ?? category.Subtype, category.Quantity.ToString(CultureInfo.InvariantCulture), ref light);
        }
    }

    protected override void OnDisable() => inputFieldCustomised?.inputField?.OnEndEdit.RemoveAllListeners();

    private void SetMaxLevel()
    {
        // The list counts from level 0, so 31 entries give a maximum of 30. No list or an empty
        // one gives -1, and then the range check turns down every number.
        maxVIPLevel = (Player.GetCurrentPlayer()?.GetVipLevels()?.Count ?? 0) - 1;
        if (vipMaxLabel != null)
        {
            vipMaxLabel.Text = "/" + maxVIPLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Adds one row at the end and flips the shade for the next. The caller must have checked
    /// componentsTransform.
    /// </summary>
    private void Add(string? title, string? value, ref bool light)
    {
        VIPBonusElement row = bonusElementBlueprint.Instantiate(componentsTransform!.SceneObject);
        row.Init(title, value, light);
        row.SceneObject.SetActive(true);
        components.Add(row);
        light = !light;
    }

    private void Clear()
    {
        foreach (VIPBonusElement row in components)
        {
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        // Emptied along with the destruction, so components lists only the rows of the level now
        // shown.
        components.Clear();
    }
}
