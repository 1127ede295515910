/*
 * Builds a static explanation page: the blueprint stacks a title and two messages in a padded
 * column, and SetHeader names the window. Nothing here listens for input or loads data.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>What a non-aggression pact is: a picture and two paragraphs, with nothing to do.</summary>
public sealed class AllianceAboutPactsPanel : ZorvikContentPanel
{
    public const string ContentKey = "AllianceAboutPactsPanel";
    public const string HeaderKey = "alliance_about_pacts_title";
    public const string WhatKey = "alliance_about_pacts_what";
    public const string HowKey = "alliance_about_pacts_how";

    /// <summary>
    /// Texts are looked up while the blueprint's builder runs, each with an English fallback for
    /// its key.
    /// </summary>
    public static readonly Blueprint<AllianceAboutPactsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 24f);
        AllianceAboutPactsPanel panel = root.AddComponent<AllianceAboutPactsPanel>();
        // The picture is the scene object of a title label, so what appears is the word for a
        // pact, not an image.
        panel.pactsImage = WindowParts.Title(rect, LanguageContext.GetScriptText("alliance_profile_pact_mark", "Pact")!).SceneObject;
        WindowParts.Message(rect, LanguageContext.GetScriptText(WhatKey, "A pact keeps two alliances from attacking each other.")!, TextAnchor.UpperLeft);
        WindowParts.Message(rect, LanguageContext.GetScriptText(HowKey, "A leader offers one from the other alliance's profile; it stands at once until either side ends it.")!,
            TextAnchor.UpperLeft);
        return panel;
    });

    public SceneObject? pactsImage { get; set; }

    /// <summary>
    /// Does nothing while the panel has no window.
    /// </summary>
    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "About pacts")!, false);
}
