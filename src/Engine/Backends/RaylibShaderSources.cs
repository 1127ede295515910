/*
 * Supplies the GLSL text that RaylibGpu.ProgramFor compiles, pairing a mesh vertex stage with the
 * fragment stage chosen by the shader's program. The two stages meet through fragWorld, fragUv,
 * fragNormal and fragColor, so a change to one of these names or types must be made on both sides.
 * The lit and unlit stages are built on one shared block that works out the surface colour and the
 * fog, while the others stand alone. The image effects are compiled with no vertex text, so they
 * read fragTexCoord from the window layer's stage instead. Uniforms are found by name at run time,
 * so a renamed one is no longer set and nothing fails to compile.
 */
namespace Zorvikar.Engine.Backends;

/// <summary>GLSL 330 sources of the uber-shaders; keywords arrive as int uniforms, lights and fog as the frame's globals.</summary>
internal static class RaylibShaderSources
{
    /// <summary>
    /// The attribute and matrix names here are the ones raylib looks up by default when it loads a
    /// shader; under another name it would not feed them. Positions take w = 1 so that the model's
    /// translation applies, and normals take w = 0 so that it does not. The normal has its own
    /// matrix because a stretched model would tilt it: with x scaled by 2, a normal's x must be
    /// scaled by 0.5 to stay square to the surface. Where a mesh lacks normals or colours,
    /// RaylibGpu.Build fills in up and white, so normalize has a length to work with and the colour
    /// product changes nothing.
    /// </summary>
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The mesh vertex stage of an instanced draw: each instance's model matrix is a vertex attribute, and the mvp
    /// uniform holds the view and projection only; the normal matrix is worked out from the model matrix.
    /// </summary>
    public const string InstancedMeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragUv = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Holds the #version line, which must come before other code, so stages are appended after it.
    /// surface() must run before dissolveGlow is read, as it sets that global. Mask colours win
    /// over plain vertex colours when both keywords are on. Noise lies in 0 to 1 over cells 1.25
    /// units wide: at strength 0.4, cells below 0.4 are discarded and those from 0.4 to 0.5 glow.
    /// In _FogParams, x picks the mode (below 0.5 none, then linear, exponential, squared
    /// exponential), y is the density, z and w the linear start and end: from 10 to 110, a distance
    /// of 60 leaves half the colour.
    /// </summary>
    private const string Common = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform vec4 _EmissionColor;
        uniform vec4 _FogColor;
        uniform float _WorldWetnessStrength;
        uniform vec4 _FogParams;
        uniform vec4 _WorldSpaceCameraPos;
        uniform int VERTEX_COLOR_ON;
        uniform int TEXTURE_ON;
        uniform int EMISSION_ON;
        uniform int CUTOUT_ON;
        uniform int MASK_COLORS_ON;
        uniform vec4 _TintColor;
        uniform vec4 _BaseColor;
        uniform vec4 _AltColor;
        uniform vec4 _DetailAltColor;
        uniform float _DissolveStrength;
        uniform vec4 _DissolveColor;
        uniform float _NoSupply;
        out vec4 finalColor;
        vec3 dissolveGlow = vec3(0.0);
        vec3 applyFog(vec3 color)
        {
            float mode = _FogParams.x;
            if (mode < 0.5) return color;
            float d = length(fragWorld - _WorldSpaceCameraPos.xyz);
            float f;
            if (mode < 1.5) f = clamp((_FogParams.w - d) / max(_FogParams.w - _FogParams.z, 0.0001), 0.0, 1.0);
            else if (mode < 2.5) f = exp(-_FogParams.y * d);
            else { float e = _FogParams.y * d; f = exp(-e * e); }
            return mix(_FogColor.rgb, color, clamp(f, 0.0, 1.0));
        }
        // Cells of world space dissolve in a fixed random order as the strength rises; those about to go glow.
        float dissolveNoise() { return fract(sin(dot(floor(fragWorld * 0.8), vec3(12.9898, 78.233, 37.719))) * 43758.5453); }
        vec4 surface()
        {
            vec4 c = _Color;
            // A colour mask in the vertex colours: none the base colour, red the alternate, green the detail's; and a tint.
            if (MASK_COLORS_ON == 1) c *= vec4(mix(mix(_BaseColor.rgb, _AltColor.rgb, fragColor.r), _DetailAltColor.rgb, fragColor.g), 1.0) * _TintColor;
            else if (VERTEX_COLOR_ON == 1) c *= fragColor;
            if (TEXTURE_ON == 1) c *= texture(texture0, fragUv);
            if (CUTOUT_ON == 1 && c.a < 0.5) discard;
            // Territory without supply: darker, in diagonal hatching laid out in world space so neighbouring cells line up.
            if (_NoSupply > 0.0)
            {
                float hatch = step(0.5, fract((fragWorld.x + fragWorld.z) * 0.6));
                c.rgb *= mix(1.0, mix(0.3, 0.65, hatch), clamp(_NoSupply, 0.0, 1.0));
            }
            if (_DissolveStrength > 0.0)
            {
                float n = dissolveNoise();
                if (n < _DissolveStrength) discard;
                if (n < _DissolveStrength + 0.1) dissolveGlow = _DissolveColor.rgb;
            }
            return c;
        }
        """;

    /// <summary>
    /// sunShadow returns the share of sunlight taken away, and 0 outside the map, so ground beyond
    /// it stays lit. It compares four taps half a texel around the point and averages the results:
    /// three in shade at strength 0.8 take away 0.6. The bias grows from one to three times
    /// _ShadowParams.y as the surface turns from the sun, against self-shadowing. A point light's w
    /// is its range, 0 switching it off; halfway out, the squared fade leaves a quarter. Emission,
    /// lit windows and glow are added after lighting and wetness so neither dims them, and fog
    /// comes last so that it covers the edit grid too.
    /// </summary>
    public const string LitFragment = Common + """

        uniform vec4 _SunDirection;
        uniform vec4 _SunColor;
        uniform vec4 _AmbientSky;
        uniform vec4 _AmbientEquator;
        uniform vec4 _AmbientGround;
        uniform vec4 _LightPosition0;
        uniform vec4 _LightPosition1;
        uniform vec4 _LightPosition2;
        uniform vec4 _LightPosition3;
        uniform vec4 _LightColor0;
        uniform vec4 _LightColor1;
        uniform vec4 _LightColor2;
        uniform vec4 _LightColor3;
        uniform sampler2D texture1;
        uniform vec4 _LightsOnColor;
        uniform int LIGHTS_ON;
        uniform int CITYGRIDEDITMODE;
        uniform float _TerrainCityGridEditFade;
        uniform float _TerrainCityTileSize;
        uniform int OVERGROWTH_ON;
        uniform float _OvergrowthHeight;
        uniform float _OvergrowthScale;
        uniform float _OvergrowthMaskStrength;
        uniform float _NormalMultiplier;
        uniform float _VertexShadowMultiplier;
        // The overgrowth's colour and patch mask, white while none is loaded.
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform mat4 _ShadowMatrix;
        uniform vec4 _ShadowParams;
        float unpackDepth(vec3 c) { return dot(c, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0)); }
        float sunShadow(vec3 n)
        {
            if (_ShadowParams.z < 0.5) return 0.0;
            vec4 p = _ShadowMatrix * vec4(fragWorld, 1.0);
            vec3 s = p.xyz / p.w;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 0.0;
            float bias = _ShadowParams.y * (1.0 + 2.0 * (1.0 - max(dot(n, normalize(_SunDirection.xyz)), 0.0)));
            vec2 texel = 1.0 / vec2(textureSize(texture1, 0));
            float shade = 0.0;
            for (int x = -1; x <= 0; x++)
                for (int y = -1; y <= 0; y++)
                    shade += s.z - bias > unpackDepth(texture(texture1, s.xy + (vec2(x, y) + 0.5) * texel).rgb) ? 1.0 : 0.0;
            return shade * 0.25 * _ShadowParams.x;
        }
        vec3 pointLight(vec3 n, vec4 position, vec4 color)
        {
            if (position.w <= 0.0) return vec3(0.0);
            vec3 toLight = position.xyz - fragWorld;
            float d = length(toLight);
            float fade = clamp(1.0 - d / position.w, 0.0, 1.0);
            return color.rgb * max(dot(n, toLight / max(d, 0.0001)), 0.0) * fade * fade;
        }
        float cellHash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float valueNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(cellHash(i), cellHash(i + vec2(1.0, 0.0)), f.x), mix(cellHash(i + vec2(0.0, 1.0)), cellHash(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        // Moss covers what faces up and what stands low, in patches laid out in world space so that neighbours match.
        vec3 overgrow(vec3 base, vec3 n)
        {
            vec2 p = fragWorld.xz * _OvergrowthScale;
            float patches = (valueNoise(p) * 0.65 + valueNoise(p * 2.7) * 0.35) * texture(texture3, p * 0.1).r;
            float facing = clamp(n.y * _NormalMultiplier, 0.0, 1.0);
            float low = 1.0 - clamp(fragWorld.y / max(_OvergrowthHeight, 0.0001), 0.0, 1.0);
            float cover = max(facing, low * low) * mix(1.0, patches * 2.0, clamp(_OvergrowthMaskStrength, 0.0, 1.0));
            vec3 moss = vec3(0.24, 0.42, 0.16) * (0.75 + 0.5 * patches) * texture(texture2, p * 0.1).rgb;
            return mix(base, moss, smoothstep(0.35, 0.65, cover));
        }
        // Pale lines a few pixels wide on the tiles' borders, at any distance.
        vec3 editGrid(vec3 color)
        {
            vec2 cell = fragWorld.xz / (_TerrainCityTileSize > 0.0 ? _TerrainCityTileSize : 10.0);
            vec2 edge = abs(fract(cell + 0.5) - 0.5) / max(fwidth(cell), vec2(0.0001));
            float line = 1.0 - clamp(min(edge.x, edge.y) - 0.5, 0.0, 1.0);
            return mix(color, vec3(0.95, 0.97, 1.0), line * 0.65 * clamp(_TerrainCityGridEditFade, 0.0, 1.0));
        }
        void main()
        {
            vec4 c = surface();
            vec3 n = normalize(fragNormal);
            float vertexShade = 1.0;
            if (OVERGROWTH_ON == 1)
            {
                c.rgb = overgrow(c.rgb, n);
                vertexShade = mix(1.0, fragColor.a, clamp(_VertexShadowMultiplier, 0.0, 1.0));
            }
            float up = n.y;
            vec3 ambient = up >= 0.0 ? mix(_AmbientEquator.rgb, _AmbientSky.rgb, up) : mix(_AmbientEquator.rgb, _AmbientGround.rgb, -up);
            vec3 light = ambient + _SunColor.rgb * max(dot(n, normalize(_SunDirection.xyz)), 0.0) * (1.0 - sunShadow(n));
            light += pointLight(n, _LightPosition0, _LightColor0) + pointLight(n, _LightPosition1, _LightColor1);
            light += pointLight(n, _LightPosition2, _LightColor2) + pointLight(n, _LightPosition3, _LightColor3);
            vec3 color = c.rgb * light * vertexShade;
            // A wet world darkens what faces the sky (0 dry, 1 soaked); unset, the global reads 0.
            color *= 1.0 - 0.45 * clamp(_WorldWetnessStrength, 0.0, 1.0) * max(up, 0.0);
            if (EMISSION_ON == 1) color += _EmissionColor.rgb;
            if (LIGHTS_ON == 1) color += _LightsOnColor.rgb;
            color += dissolveGlow;
            if (CITYGRIDEDITMODE == 1) color = editGrid(color);
            finalColor = vec4(applyFog(color), c.a);
        }
        """;

    /// <summary>
    /// Takes the colour as surface() leaves it, with no sun, ambient, shadow or normal, so a face
    /// looks the same whichever way it is turned. surface() has to come first: it may discard the
    /// fragment, and it sets the glow added on the next line. Emission is added before the fog and
    /// so fades with distance like the rest: a colour of 0.4 with emission 0.3 makes 0.7, and half
    /// fog of colour 0.5 brings that to 0.6. Fog touches only the colour; alpha passes through
    /// unchanged for blending. Uniforms of the shared block that this stage does not use may have
    /// no location in the compiled program.
    /// </summary>
    public const string UnlitFragment = Common + """

        void main()
        {
            vec4 c = surface();
            vec3 color = c.rgb + dissolveGlow;
            if (EMISSION_ON == 1) color += _EmissionColor.rgb;
            finalColor = vec4(applyFog(color), c.a);
        }
        """;

    /// <summary>
    /// Does without the shared block, so fog, hatching and dissolving do not reach particles, and
    /// the vertex colour multiplies the material's without needing a keyword. That is how single
    /// particles in one mesh can differ in tint and fade; a mesh without colours gets white from
    /// RaylibGpu.Build and shows the material colour alone. With TEXTURE_ON off, alpha depends on
    /// how far the coordinates lie from (0.5, 0.5), so each quad needs its own coordinates centred
    /// there. The discard drops fragments at about one 8-bit step of alpha or less, such as 0.1
    /// times 0.03, which would hardly show but could still write depth.
    /// </summary>
    public const string ParticlesFragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform int TEXTURE_ON;
        out vec4 finalColor;
        void main()
        {
            vec4 c = _Color * fragColor;
            if (TEXTURE_ON == 1) c *= texture(texture0, fragUv);
            else c.a *= smoothstep(0.5, 0.3, length(fragUv - vec2(0.5)));
            if (c.a <= 0.004) discard;
            finalColor = c;
        }
        """;

    /// <summary>
    /// Spreads the window depth over three 8-bit channels, since one alone would give only 256
    /// steps. Each channel holds a finer fraction, and the subtraction takes out of red and green
    /// what the next channel carries, so it is not counted twice. A depth of 0.5 gives fractions of
    /// 0.5 throughout, then red and green become 127/255; unpackDepth in the lit stage adds red,
    /// green / 255 and blue / 65025 and is back at 0.5. The factors in both places must change
    /// together. Alpha is 1 so that blending cannot alter the packed value. Nothing is discarded,
    /// so texture alpha does not shape the shadow.
    /// </summary>
    public const string ShadowCasterFragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            vec3 enc = fract(gl_FragCoord.z * vec3(1.0, 255.0, 65025.0));
            enc -= enc.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = vec4(enc, 1.0);
        }
        """;

    /// <summary>
    /// Colours by the direction from the camera to the fragment alone, so the size of the sky's
    /// mesh does not matter as long as it surrounds the camera. The sign of the height picks the
    /// gradient, which also keeps pow from getting a negative base; both halves meet in the horizon
    /// colour at 0. Powers below 1 leave the horizon quickly: a height of 0.1 is already 25%
    /// towards the top colour, and -0.1 is 40% towards the bottom. The sun is full within about 1.4
    /// degrees of its direction and gone by 2, with a wide halo of a quarter strength.
    /// _SunDirection must not be zero, as it is normalized.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 _SkyTop;
        uniform vec4 _SkyHorizon;
        uniform vec4 _SkyBottom;
        uniform vec4 _SunDirection;
        uniform vec4 _SunColor;
        uniform vec4 _WorldSpaceCameraPos;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(fragWorld - _WorldSpaceCameraPos.xyz);
            float h = dir.y;
            vec3 c = h >= 0.0 ? mix(_SkyHorizon.rgb, _SkyTop.rgb, pow(h, 0.6)) : mix(_SkyHorizon.rgb, _SkyBottom.rgb, pow(-h, 0.4));
            float sun = dot(dir, normalize(_SunDirection.xyz));
            c += _SunColor.rgb * (smoothstep(0.9994, 0.9997, sun) + 0.25 * pow(max(sun, 0.0), 64.0));
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>Full-screen passes over texture0, drawn with the window layer's own vertex shader.</summary>
    /// <summary>The 2D texture draws with their texels' colour kept by "saturation" (1 as they are, 0 grey), then tinted.</summary>
    public const string UiSaturationFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float saturation;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), texel.rgb, saturation), texel.a) * colDiffuse * fragColor;
        }
        """;

    /// <summary>
    /// _Pass picks one effect per draw; a number without a branch copies the colour with alpha 1.
    /// Passes 12 to 14 build an outline: 12 stores each solid texel's own position, 13 keeps the
    /// nearest position among nine samples _StepWidth texels apart, and 14 draws by distance. At
    /// width 4, a texel 3.5 away is opaque and one 4 away half so. They return early because alpha
    /// carries data, and their input needs point sampling, as blended positions would be false. The
    /// blur is the opposite: its fractional offsets rely on bilinear filtering to read two texels
    /// at once, and its weights add up to 1.
    /// </summary>
    public const string ImageEffectFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _BloomTex;
        uniform int _Pass;
        uniform vec4 _TexelSize;
        uniform float _VignetteIntensity;
        uniform float _BloomThreshold;
        uniform float _BloomIntensity;
        uniform float _BlurRadius;
        uniform vec4 _Parameter;
        uniform vec4 _Color;
        uniform float _VRadius;
        uniform float _VSoft;
        uniform vec4 _ValuesCombined;
        uniform float _Intensity;
        uniform vec4 _Dir;
        uniform sampler2D _FilteredTex;
        uniform float _StepWidth;
        uniform float _OutlineWidth;
        uniform vec4 _OutlineColor;
        out vec4 finalColor;
        // A nearest-point coordinate (0 to 1) is packed into two 8-bit channels; 1 in every channel means none yet.
        vec2 pack(float v) { float s = clamp(v, 0.0, 0.999) * 255.0; return vec2(floor(s) / 255.0, fract(s)); }
        float unpack(vec2 e) { return e.x + e.y / 255.0; }
        vec4 packPoint(vec2 p) { return vec4(pack(p.x), pack(p.y)); }
        bool hasPoint(vec4 e) { return e.x + e.y + e.z + e.w < 3.99; }
        vec2 unpackPoint(vec4 e) { return vec2(unpack(e.xy), unpack(e.zw)); }
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec4 blur(vec2 step)
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.227027;
            sum += (texture(texture0, fragTexCoord + step * 1.384615) + texture(texture0, fragTexCoord - step * 1.384615)) * 0.316216;
            sum += (texture(texture0, fragTexCoord + step * 3.230769) + texture(texture0, fragTexCoord - step * 3.230769)) * 0.070270;
            return sum;
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 c = texture(texture0, uv);
            if (_Pass == 1)
            {
                vec3 n = texture(texture0, uv + vec2(0.0, _TexelSize.y)).rgb;
                vec3 s = texture(texture0, uv - vec2(0.0, _TexelSize.y)).rgb;
                vec3 e = texture(texture0, uv + vec2(_TexelSize.x, 0.0)).rgb;
                vec3 w = texture(texture0, uv - vec2(_TexelSize.x, 0.0)).rgb;
                float range = max(max(luma(n), luma(s)), max(luma(e), luma(w))) - min(min(luma(n), luma(s)), min(luma(e), luma(w)));
                if (range > 0.05) c.rgb = mix(c.rgb, (n + s + e + w) * 0.25, clamp(range * 2.0, 0.0, 0.6));
            }
            else if (_Pass == 2)
            {
                float d = length(uv - vec2(0.5)) * 1.4142;
                c.rgb *= 1.0 - _VignetteIntensity * smoothstep(0.35, 1.0, d);
            }
            else if (_Pass == 3)
            {
                c.rgb = max(c.rgb - vec3(_BloomThreshold), vec3(0.0)) / max(1.0 - _BloomThreshold, 0.0001);
            }
            else if (_Pass == 4) c = blur(vec2(_TexelSize.x * max(_BlurRadius, _Parameter.x), 0.0));
            else if (_Pass == 5) c = blur(vec2(0.0, _TexelSize.y * max(_BlurRadius, _Parameter.x)));
            else if (_Pass == 6) c.rgb += texture(_BloomTex, uv).rgb * _BloomIntensity;
            else if (_Pass == 7) c *= _Color;
            else if (_Pass == 8)
            {
                float d = length(uv - vec2(0.5)) * 1.4142;
                c.rgb *= 1.0 - smoothstep(_VRadius - _VSoft, _VRadius, d) * 0.85;
            }
            else if (_Pass == 9)
            {
                float brightness = max(c.r, max(c.g, c.b));
                float soft = clamp(brightness - _ValuesCombined.y, 0.0, _ValuesCombined.z);
                soft = soft * soft * _ValuesCombined.w;
                float contribution = max(soft, brightness - _ValuesCombined.x) / max(brightness, 0.00001);
                c.rgb *= contribution * _Intensity;
            }
            else if (_Pass == 10)
            {
                vec2 step = _Dir.xy * _TexelSize.xy;
                c = blur(step);
            }
            else if (_Pass == 11) c.rgb += texture(_FilteredTex, uv).rgb;
            else if (_Pass == 12)
            {
                finalColor = c.a > 0.5 ? packPoint(uv) : vec4(1.0);
                return;
            }
            else if (_Pass == 13)
            {
                vec4 best = vec4(1.0);
                float bestDistance = 1e9;
                for (int y = -1; y <= 1; y++)
                {
                    for (int x = -1; x <= 1; x++)
                    {
                        vec4 e = texture(texture0, uv + vec2(x, y) * _StepWidth * _TexelSize.xy);
                        if (hasPoint(e))
                        {
                            float d = length((unpackPoint(e) - uv) / _TexelSize.xy);
                            if (d < bestDistance) { bestDistance = d; best = e; }
                        }
                    }
                }

                finalColor = best;
                return;
            }
            else if (_Pass == 14)
            {
                if (!hasPoint(c)) discard;
                float d = length((unpackPoint(c) - uv) / _TexelSize.xy);
                if (d < 0.5 || d > _OutlineWidth) discard;
                finalColor = vec4(_OutlineColor.rgb, _OutlineColor.a * clamp(_OutlineWidth - d + 0.5, 0.0, 1.0));
                return;
            }
            finalColor = vec4(c.rgb, 1.0);
        }
        """;
}
