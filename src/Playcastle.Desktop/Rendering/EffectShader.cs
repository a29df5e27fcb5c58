using System.Numerics;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// The sprite effects in one fragment shader: dissolve (noise eats the picture from 0, whole, to 1,
/// gone, with a warm edge) and shimmer (a soft band of light sweeping across it). Each effect image
/// is its own draw, since its values are uniforms.
/// </summary>
internal sealed class EffectShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvRect;
        uniform float dissolve;
        uniform float shimmer;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p) {
            vec2 i = floor(p); vec2 f = fract(p); f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 local = (fragTexCoord - uvRect.xy) / max(uvRect.zw - uvRect.xy, vec2(1e-5));
            if (dissolve > 0.0) {
                float n = noise(local * 7.0) * 0.65 + noise(local * 19.0) * 0.35;
                if (n < dissolve * 1.02) discard;
                float edge = 1.0 - smoothstep(dissolve, dissolve + 0.07, n);
                c.rgb = mix(c.rgb, vec3(1.0, 0.82, 0.35), edge);
            }
            if (shimmer >= 0.0) {
                float band = (local.x + local.y) * 0.5;
                float s = 1.0 - smoothstep(0.0, 0.12, abs(band - shimmer));
                c.rgb = min(c.rgb + vec3(0.55 * s), vec3(1.0));
            }
            finalColor = c;
        }
        """;

    /// <summary>Seconds for one sweep of the shimmer band.</summary>
    private const float ShimmerPeriod = 1.6f;

    private readonly Shader _shader;
    private readonly int _uvRect;
    private readonly int _dissolve;
    private readonly int _shimmer;

    public EffectShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _uvRect = Raylib.GetShaderLocation(_shader, "uvRect");
        _dissolve = Raylib.GetShaderLocation(_shader, "dissolve");
        _shimmer = Raylib.GetShaderLocation(_shader, "shimmer");
    }

    /// <summary>Starts one effect draw; <paramref name="shimmerTime"/> below 0 means no shimmer.</summary>
    public void Begin(in SpriteRegion region, float dissolve, float shimmerTime)
    {
        Raylib.BeginShaderMode(_shader);
        var phase = shimmerTime < 0f ? -1f : ((shimmerTime % ShimmerPeriod) / ShimmerPeriod * 1.6f) - 0.3f;
        Raylib.SetShaderValue(_shader, _uvRect, new Vector4(region.U0, region.V0, region.U1, region.V1), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _dissolve, dissolve, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shimmer, phase, ShaderUniformDataType.Float);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(_shader);
}
