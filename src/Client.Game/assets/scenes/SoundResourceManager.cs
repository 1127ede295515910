/*
 * Holds the scene's audio clips as plain public fields, with no loading or playing logic of its
 * own. SceneResourceManager.Build adds it to the child node named "Sounds" and hands it out
 * through GetSoundResourceManager. Nothing here assigns a clip, so a reader has to expect null in
 * a field that has not been filled.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The scene's table of the clips the sound manager plays.</summary>
public sealed class SoundResourceManager : Component
{
    public AudioClip? sfxThunder1;
    public AudioClip? sfxThunder2;
    /// <summary>
    /// Unlike the single clips, this starts as an empty array and not null, so a loop over it
    /// simply runs zero times; code that picks an entry by index must check the length first. The
    /// entries themselves may be null too.
    /// </summary>
    public AudioClip?[] structurePickup = [];
    public AudioClip?[] structureDrop = [];
    public AudioClip? buttonPrimary;
    public AudioClip? buttonSecondary;
    public AudioClip? buttonClose;
    public AudioClip? buttonToggle;
    public AudioClip? buttonRadioToggle;
    public AudioClip? windowOpen;
    public AudioClip? windowClose;
    public AudioClip? windowPopup;
    public AudioClip? actionClaimReward;
    public AudioClip? actionCollectResources;
    public AudioClip? actionPositive;
    public AudioClip? actionNegative;
    public AudioClip? actionSelection;
    public AudioClip? actionLevelUp;
    public AudioClip? stinger_AllianceTitleAssigned;
    public AudioClip? stinger_ChampionLevelUp;
    public AudioClip? stinger_ChampionZuvoravAquired;
    public AudioClip? stinger_ExpeditionLoss;
    public AudioClip? stinger_ExpeditionVictory;
    public AudioClip? stinger_GenericLevelUp;
    public AudioClip? stinger_HQLevelUp;
    public AudioClip? stinger_LandmarkCaptured;
    public AudioClip? stinger_LootChestOpened;
    public AudioClip? stinger_ProductionQueueComplete;
    public AudioClip? stinger_QuestComplete;
    public AudioClip? stinger_ResearchCompleted;
    public AudioClip? stinger_WorldEventBegin;
    public AudioClip? stinger_WorldMapMarchBegin;
    public AudioClip? stinger_WorldMapMarchEnd;
    public AudioClip? stinger_WorldMapRallyStarted;
    public AudioClip? stinger_WorldMapVictory;
    public AudioClip? stinger_WorldMapLoss;
    public AudioClip? stinger_Vaskor;
    public AudioClip? stinger_Vaskor_NoSFX;
    public AudioClip? stinger_Ombrul;
    public AudioClip? stinger_Pyrrhak;
    public AudioClip? stinger_Sevrin;
}
