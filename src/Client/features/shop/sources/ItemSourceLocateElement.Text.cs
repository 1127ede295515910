/*
 * Writes the line of text that tells how an item is earned from one source. SetText picks a branch
 * by sourceType, looks up the mold named by targetSubtype and hands it to the matching text
 * method, whose result goes to sourceText. The text methods search reward molds for itemSubtype
 * through Holds and add a bulleted line for what they find. PassText, ChallengeText and
 * SupplyShopText also show or hide the go button, so building the text has a side effect on the
 * row. Init has to set the three subtype fields before SetText runs.
 */
using System.Text;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Features.Shop.Sources;

public partial class ItemSourceLocateElement
{
    /// <summary>The texts of the rows.</summary>
    public static class Keys
    {
        public const string Go = "go_button_text";
        public const string DropsFrom = "drops_from";
        public const string FirstTime = "first_time_reward";
        public const string RandomDrop = "random_drop";
        public const string FromPass = "earned_from_battlepass";
        public const string Active = "active_text";
        public const string NotActive = "not_active_text";
        public const string FromChallenge = "earned_from_challenge";
        public const string Hours = "hour_shortened";
        public const string Alliance = "alliance";
        public const string Solo = "solo";
        public const string Global = "global_text";
        public const string ChallengeActive = "alliance_territory_season_title_active";
        public const string ChallengeUpcoming = "alliance_territory_season_title_upcoming";
        public const string ChallengeInactive = "alliance_territory_season_title_inactive";
        public const string Bracket = "headquarters_level_bracket";
        public const string AllBrackets = "all_level_brackets";
        public const string FromObjectives = "earned_from_objectives";
        public const string InPurchase = "included_in_purchase";
        public const string ByUpgrading = "rewarded_by_upgrading";
        public const string LevelColon = "level_colon_text";
        public const string Trade = "available_to_trade";
        public const string Unavailable = "unavailable";
        public const string Unlock = "unlock_structure_level";
    }

    private const string Bullet = "\n• ";

    /// <summary>
    /// Falls back to the key itself when there is no entry, so an untranslated text shows up as its
    /// key instead of a blank.
    /// </summary>
    private static string Language(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static string Format(string key, params object?[] values) => StringUtils.SafeFormat(Language(key), values);

    /// <summary>
    /// Never returns null: a key without an entry comes back as it is, and a null key becomes an
    /// empty string.
    /// </summary>
    private static string Server(string? key) => LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;

    /// <summary>
    /// A null item, a null reward and a reward without items all count as not holding it. Only the
    /// presence of an entry matters, not how much it gives.
    /// </summary>
    private static bool Holds(RewardMold? reward, string? item) => item != null && reward?.items?.Get(item) != null;

    private void SetText()
    {
        // Every branch below needs the molds, so without them the row shows the raw target subtype
        // and the go button stays as Init left it.
        if (MoldManager.Get() is not { } molds)
        {
            LogUtils.LogError("Mold manager was null!");
            ShowSubtype();
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        // Each known type goes through Missing, so the text methods receive a mold that is not
        // null. A null result here means "leave the label alone".
        string? text = sourceType switch
        {
            ItemSourceTypes.BattleChapterMission => Missing(molds.GetMold<BattleChapterMissionMold>(targetSubtype), "Battle Chapter Mission", m => MissionText(m, player)),
            ItemSourceTypes.BattlePass => Missing(molds.GetMold<BattlePassMold>(targetSubtype), "Battle Pass", p => PassText(p, player)),
            ItemSourceTypes.Challenge => Missing(molds.GetMold<ChallengeMold>(targetSubtype), "Challenge", c => ChallengeText(c, player)),
            ItemSourceTypes.Location => Missing(molds.GetMold<LocationMold>(targetSubtype), "Location", l => Format(Keys.DropsFrom, Server(l.name)) + " - Lvl. " + l.level),
            ItemSourceTypes.Objective => Missing(molds.GetMold<ObjectiveMold>(targetSubtype), "Objective", ObjectiveText),
            ItemSourceTypes.Purchase => Missing(molds.GetMold<PurchaseMold>(targetSubtype), "Purchase", p => Format(Keys.InPurchase, Server(p.name))),
            ItemSourceTypes.Structure => Missing(molds.GetMold<StructureMold>(targetSubtype), "Structure", StructureText),
            ItemSourceTypes.SupplyShop => Missing(molds.GetMold<SupplyShopMold>(targetSubtype), "Supply Shop", s => SupplyShopText(s, player)),
            ItemSourceTypes.Trial => Missing(molds.GetMold<TrialMold>(targetSubtype), "Trial", t => StringUtils.SafeFormat(Server(t.name), t.max_progress)),
            _ => Unhandled(),
        };

        // A purchase hides the button whether or not its mold was found. Types that never call
        // ShowGoButton keep the button that Init switched on.
        if (sourceType == ItemSourceTypes.Purchase)
        {
            ShowGoButton(false);
        }

        // The text is null when the challenge branch has no player, or when a fallback returns a
        // null targetSubtype. The label then keeps whatever it showed before.
        if (text != null)
        {
            sourceText.SafeSetText(text);
        }
    }

    private string? Unhandled()
    {
        LogUtils.LogError("Unhandled Item Source Type: [" + sourceType + "]");
        return targetSubtype;
    }

    /// <summary>
    /// Runs the text method only on a mold that exists; otherwise logs the kind and returns the
    /// target subtype, so the row still names its source.
    /// </summary>
    private string? Missing<T>(T? document, string kind, Func<T, string?> text)
        where T : class
    {
        if (document != null)
        {
            return text(document);
        }

        LogUtils.LogError(kind + " mold does not exist for target subtype: [" + targetSubtype + "]");
        return targetSubtype;
    }

    private void ShowSubtype() => sourceText.SafeSetText(targetSubtype);

    private string MissionText(BattleChapterMissionMold mission, Player? player)
    {
        var text = new StringBuilder(Format(Keys.DropsFrom, Server(mission.name)));
        // Without a player the mission counts as not completed, so the first-time line is still
        // offered.
        bool completed = player != null && player.GetBattleChapterMissionTotalCompleted(mission.subtype) > 0;
        if (Holds(mission.first_time_reward, itemSubtype) && !completed)
        {
            text.Append(Bullet).Append(Language(Keys.FirstTime));
        }

        // Gives one line however many of the random rewards hold the item, and does so
        // independently of the first-time line above.
        if (Array.Exists(mission.rewards ?? [], random => Holds(random?.reward, itemSubtype)))
        {
            text.Append(Bullet).Append(Language(Keys.RandomDrop));
        }

        return text.ToString();
    }

    private string PassText(BattlePassMold pass, Player? player)
    {
        string text = Format(Keys.FromPass, Server(pass.name));
        // With no player the status is unknown: the text ends after the pass name and the button
        // is not touched.
        if (player == null)
        {
            return text;
        }

        // The comparison with true turns a null list of passes into "not active".
        bool active = player.GetActiveBattlePasses()?.Exists(p => p?.Subtype == pass.subtype) == true;
        ShowGoButton(active);
        return text + Bullet + (active
            ? TextUtils.ColorTag(Language(Keys.Active), ColorDefines.success80Hex)
            : TextUtils.ColorTag(Language(Keys.NotActive), ColorDefines.error90Hex));
    }

    private string? ChallengeText(ChallengeMold challenge, Player? player)
    {
        if (player == null)
        {
            LogUtils.LogError("Player was null when setting item source");
            return null;
        }

        var text = new StringBuilder(Format(Keys.FromChallenge, Server(challenge.name)));
        // The duration is divided by 3600 to get hours, so 7200 shows as 2 followed by the hours
        // text.
        text.Append(" - ").Append(challenge.duration / 3600).Append(' ').Append(Language(Keys.Hours));
        text.Append(challenge.require_alliance
            ? TextUtils.ColorTag(" [" + Language(Keys.Alliance) + "]", ColorDefines.sameAllianceTagColor)
            : TextUtils.ColorTag(" [" + Language(Keys.Solo) + "]", ColorDefines.friendlyAllianceTagColor));
        // The global tag repeats the colour of the alliance or solo tag before it, so the two read
        // as a pair.
        if (challenge.cross_realm)
        {
            text.Append(TextUtils.ColorTag(" [" + Language(Keys.Global) + "]", challenge.require_alliance ? ColorDefines.sameAllianceTagColor : ColorDefines.friendlyAllianceTagColor));
        }

        bool active = player.HasChallengeActive(challenge.subtype);
        // Upcoming is asked only when the challenge is not active, so an active one wins if both
        // would hold. Either state shows the go button.
        bool upcoming = !active && player.HasChallengeUpcoming(challenge.subtype);
        text.Append('\n').Append(active
            ? TextUtils.ColorTag(Language(Keys.ChallengeActive), ColorDefines.friendlyAllianceTagColor)
            : upcoming
                ? TextUtils.ColorTag(Language(Keys.ChallengeUpcoming), ColorDefines.sameAllianceTagColor)
                : TextUtils.ColorTag(Language(Keys.ChallengeInactive), ColorDefines.enemyAllianceTagColor));
        ShowGoButton(active || upcoming);
        AppendBrackets(text, challenge.brackets);
        return text.ToString();
    }

    // Brackets that pay the item side by side make one line of the core levels they span.
    private void AppendBrackets(StringBuilder text, ChallengeBracketMold?[]? brackets)
    {
        // Leaving early matters: with no brackets the loop would never clear the all flag, and the
        // row would claim that all brackets pay the item.
        if (brackets is not { Length: > 0 })
        {
            return;
        }

        // Collects neighbouring paying brackets until one that does not pay closes the run. With
        // brackets 1-5, 6-10, 11-15 and 16-20, of which only the third does not pay, the lines
        // cover 1 to 10 and 16 to 20.
        var run = new List<ChallengeBracketMold>();
        bool all = true;
        foreach (ChallengeBracketMold? bracket in brackets)
        {
            if (bracket != null && Array.Exists(bracket.tiers ?? [], tier => Holds(tier?.reward, itemSubtype)))
            {
                run.Add(bracket);
                continue;
            }

            // A null bracket lands here too: it ends the run and rules out the "all brackets"
            // line.
            all = false;
            AppendRun(text, run);
        }

        // If every bracket pays, no run has been written yet, so this single line replaces the
        // level spans.
        if (all)
        {
            text.Append(Bullet).Append(Language(Keys.AllBrackets));
            return;
        }

        // Writes the run that reaches the last bracket, which no later bracket has closed.
        AppendRun(text, run);
    }

    private static void AppendRun(StringBuilder text, List<ChallengeBracketMold> run)
    {
        // Two brackets in a row that do not pay, or a last one that does not, arrive here with
        // nothing collected, and Min and Max need at least one element.
        if (run.Count == 0)
        {
            return;
        }

        // Takes the lowest minimum and the highest maximum, so the span does not depend on the
        // order inside the run.
        string line = Format(Keys.Bracket, run.Min(b => b.min_core_level), run.Max(b => b.max_core_level));
        text.Append(TextUtils.ColorTag(Bullet + line, ColorDefines.steel50TagColor));
        // Empties the caller's own list, so the next run starts fresh.
        run.Clear();
    }

    private string ObjectiveText(ObjectiveMold objective)
    {
        var text = new StringBuilder(Language(Keys.FromObjectives));
        ObjectiveLevelMold?[] levels = objective.levels ?? [];
        for (int i = 0; i < levels.Length; i++)
        {
            if (Holds(levels[i]?.reward, itemSubtype))
            {
                // The array index is passed as it is, so a reward in levels[3] puts 3 into the
                // objective's name, which serves as the format.
                text.Append(Bullet).Append(StringUtils.SafeFormat(Server(objective.name), i));
            }
        }

        return text.ToString();
    }

    private string StructureText(StructureMold structure)
    {
        var text = new StringBuilder(Format(Keys.ByUpgrading, Server(structure.name)));
        StructureLevelMold?[] levels = structure.levels ?? [];
        for (int i = 0; i < levels.Length; i++)
        {
            if (Holds(levels[i]?.reward, itemSubtype))
            {
                // The index in the array is the level shown: an item held by levels[5] gives a
                // line for level 5. Without a match only the heading remains.
                text.Append(Bullet).Append(Format(Keys.LevelColon, i));
            }
        }

        return text.ToString();
    }

    private string SupplyShopText(SupplyShopMold shop, Player? player)
    {
        string unavailable = TextUtils.ColorTag(Language(Keys.Unavailable), ColorDefines.error90Hex);
        if (player == null)
        {
            LogUtils.LogError("Player was null");
            ShowGoButton(false);
            return unavailable;
        }

        // The go button follows the player's current bundle alone; the requirements below affect
        // only the text.
        bool current = player.SupplyShopBundle?.Bundle == shop.subtype;
        ShowGoButton(current);
        // OfType drops null entries before the check, and a shop without requirements ends up with
        // nothing unmet.
        RequirementMold[] unmet = [.. (shop.requirements ?? []).OfType<RequirementMold>().Where(r => !r.CheckRequirementMet(player))];
        if (unmet.Length == 0)
        {
            return Language(current ? Keys.Trade : Keys.NotActive);
        }

        // Any unmet requirement makes the shop read as unavailable, current bundle or not, with
        // one line for each thing still to unlock.
        var text = new StringBuilder(unavailable);
        foreach (RequirementMold requirement in unmet)
        {
            text.Append(Bullet).Append(Format(Keys.Unlock, RequirementUtils.GetName(requirement), requirement.level));
        }

        return text.ToString();
    }
}
