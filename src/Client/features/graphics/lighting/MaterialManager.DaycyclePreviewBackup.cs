/*
 * Copies eight fog and ambient values out of a RenderSettings and writes the same eight back.
 * Backup must run before the preview changes the settings, because Restore does not check that
 * anything was stored and would write the fields' defaults, such as a fog density of 0. Settings
 * outside these eight stay as the preview left them.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class MaterialManager
{
    /// <summary>The scene's fog and ambient colours, kept while a day-cycle preview changes them and written back after.</summary>
    public sealed class DaycyclePreviewBackup
    {
        public FogMode fogMode;
        public Color fogColor;
        public float fogStartDistance;
        public float fogEndDistance;
        public float fogDensity;
        public Color ambientSkyColor;
        public Color ambientEquatorColor;
        public Color ambientGroundColor;

        /// <summary>
        /// One object holds one level: a second Backup during a preview would replace the scene's
        /// values with the preview's.
        /// </summary>
        public void Backup(RenderSettings settings)
        {
            fogMode = settings.FogMode;
            fogColor = settings.FogColor;
            fogStartDistance = settings.FogStartDistance;
            fogEndDistance = settings.FogEndDistance;
            fogDensity = settings.FogDensity;
            ambientSkyColor = settings.AmbientSkyColor;
            ambientEquatorColor = settings.AmbientEquatorColor;
            ambientGroundColor = settings.AmbientGroundColor;
        }

        /// <summary>
        /// The stored values are kept, so Restore can be repeated.
        /// </summary>
        public void Restore(RenderSettings settings)
        {
            settings.FogMode = fogMode;
            settings.FogColor = fogColor;
            settings.FogStartDistance = fogStartDistance;
            settings.FogEndDistance = fogEndDistance;
            settings.FogDensity = fogDensity;
            settings.AmbientSkyColor = ambientSkyColor;
            settings.AmbientEquatorColor = ambientEquatorColor;
            settings.AmbientGroundColor = ambientGroundColor;
        }
    }
}
