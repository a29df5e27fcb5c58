using System.Numerics;
using Playcastle.Desktop.Hosting;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// The camera's glow: the frame is drawn into a target, its parts brighter than the threshold are
/// blurred at a quarter of the size, and that glow is added over the frame. The lower the threshold,
/// the more of the picture glows; at 1 or more the frame is drawn straight to the window instead.
/// </summary>
internal sealed class Bloom : IDisposable
{
    private const int Downscale = 4;
    private const float Strength = 0.85f;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float threshold;
        uniform vec2 texel;
        out vec4 finalColor;
        vec3 bright(vec2 uv) {
            vec3 c = texture(texture0, uv).rgb;
            float l = max(c.r, max(c.g, c.b));
            return c * smoothstep(threshold, threshold + 0.08, l);
        }
        void main() {
            vec3 sum = vec3(0.0);
            float total = 0.0;
            for (int x = -3; x <= 3; x++) {
                for (int y = -3; y <= 3; y++) {
                    float w = exp(-float(x * x + y * y) / 6.0);
                    sum += bright(fragTexCoord + vec2(x, y) * texel * 1.5) * w;
                    total += w;
                }
            }
            finalColor = vec4(sum / total, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _threshold;
    private readonly int _texel;
    private RenderTexture2D _scene;
    private RenderTexture2D _glow;
    private int _width;
    private int _height;

    public Bloom()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _threshold = Raylib.GetShaderLocation(_shader, "threshold");
        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    public RenderTexture2D SceneTarget => _scene;

    /// <summary>Sends the frame's drawing into the scene target.</summary>
    public void Begin(Letterbox box)
    {
        if (_width != box.WindowWidth || _height != box.WindowHeight)
        {
            Unload();
            _width = box.WindowWidth;
            _height = box.WindowHeight;
            _scene = Raylib.LoadRenderTexture(_width, _height);
            _glow = Raylib.LoadRenderTexture(Math.Max(1, _width / Downscale), Math.Max(1, _height / Downscale));
            Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(_glow.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Draws the frame and its glow into the window.</summary>
    public void End(float threshold)
    {
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(_glow);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _threshold, Math.Clamp(threshold, 0f, 1f), ShaderUniformDataType.Float);
        var gw = _glow.Texture.Width;
        var gh = _glow.Texture.Height;

        // Taps a few glow pixels apart: a soft halo some twenty window pixels wide.
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / gw, 1f / gh), ShaderUniformDataType.Vec2);
        Quads.Draw(_scene.Texture.Id, Vector2.Zero, new Vector2(0, gh), new Vector2(gw, gh), new Vector2(gw, 0), 0, 1, 1, 0, Color32.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        // Render targets are stored bottom-up, hence the flipped texture coordinates.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quads.Draw(_scene.Texture.Id, Vector2.Zero, new Vector2(0, _height), new Vector2(_width, _height), new Vector2(_width, 0), 0, 1, 1, 0, Color32.White);
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(BlendMode.Additive);
        var strength = (byte)(255 * Strength);
        Quads.Draw(_glow.Texture.Id, Vector2.Zero, new Vector2(0, _height), new Vector2(_width, _height), new Vector2(_width, 0), 0, 1, 1, 0, new Color32(strength, strength, strength, 255));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_shader);
    }

    private void Unload()
    {
        if (_width == 0)
            return;
        Raylib.UnloadRenderTexture(_scene);
        Raylib.UnloadRenderTexture(_glow);
        _width = 0;
    }
}
