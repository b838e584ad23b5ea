using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Draws a sprite's silhouette: the vertex colour with the texture's alpha. An outline is the
/// silhouette drawn around the sprite in several directions, under the sprite itself.
/// </summary>
internal sealed class OutlineShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float a = texture(texture0, fragTexCoord).a;
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;

    private Shader _shader;
    private bool _loaded;

    /// <summary>False when the GPU refused the shader; outlines are then left out.</summary>
    public bool Available { get; private set; }

    public unsafe Shader Shader
    {
        get
        {
            if (_loaded) return _shader;
            _loaded = true;
            var code = System.Text.Encoding.UTF8.GetBytes(Fragment + "\0");
            fixed (byte* fs = code) _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
            Available = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
            if (!Available) Log.Warning("The outline shader could not be compiled; outlines are not drawn.");
            return _shader;
        }
    }

    public void Dispose()
    {
        if (Available) Raylib.UnloadShader(_shader);
        Available = false;
    }
}
