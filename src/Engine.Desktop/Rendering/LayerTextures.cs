using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The screen-sized textures that hold the cached layers of <see cref="LayerPlan"/>. A layer is drawn with
/// premultiplied alpha (colour times coverage, coverage summed as over a screen), so that copying it over what lies
/// below gives the picture its draws would have made there one by one. The textures have no depth buffer: the
/// drawing needs none. Only raylib is used: the bare reference program of the benchmarks compiles this file too.
/// </summary>
internal sealed unsafe partial class LayerTextures : IDisposable
{
    // OpenGL's blend factors and equation, for the layer's premultiplied drawing.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private readonly RenderTexture2D[] _textures = new RenderTexture2D[LayerPlan.MaxLayers];
    private int _width;
    private int _height;
    private bool _failed;

    public LayerTextures(bool enabled) => _failed = !enabled;

    /// <summary>False when layers are off or the GPU refused a layer texture: then everything is drawn directly.</summary>
    public bool Available => !_failed;

    /// <summary>
    /// Makes the textures <paramref name="width"/> x <paramref name="height"/>; true when they were made anew, so
    /// that whatever they held is gone.
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (_failed || (width == _width && height == _height)) return false;
        Release();
        _width = width;
        _height = height;
        return true;
    }

    /// <summary>Starts drawing into <paramref name="layer"/>, emptied to <paramref name="clear"/>; false when the GPU gave no texture for it.</summary>
    public bool Begin(int layer, Raylib_cs.Color clear)
    {
        if (_textures[layer].Id == 0 && !Make(layer)) return false;
        Raylib.BeginTextureMode(_textures[layer]);
        Raylib.ClearBackground(clear);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Copies <paramref name="layer"/> over the screen, texel for pixel; an <paramref name="opaque"/> layer (one that
    /// starts with the background) replaces what is there, by a plain copy of its pixels.
    /// </summary>
    public void Draw(int layer, bool opaque)
    {
        var target = _textures[layer];
        var texture = target.Texture;
        if (texture.Id == 0) return;
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
            Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
            BlitFramebuffer(0, 0, texture.Width, texture.Height, 0, 0, texture.Width, texture.Height, GlColorBufferBit);
            Rlgl.DisableFramebuffer();
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A texture drawn into lies bottom row first: read it upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    // Raylib-cs declares rlgl's blit without its arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private bool Make(int layer)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = framebuffer == 0 ? 0 : Rlgl.LoadTexture(null, _width, _height, PixelFormat.UncompressedR8G8B8A8, 1);
        var complete = false;
        if (colour != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            complete = Rlgl.FramebufferComplete(framebuffer);
        }
        if (!complete)
        {
            if (colour != 0) Rlgl.UnloadTexture(colour);
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            _failed = true;
            Release();
            return false;
        }
        _textures[layer] = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        return true;
    }

    private void Release()
    {
        for (var i = 0; i < _textures.Length; i++)
        {
            if (_textures[i].Id != 0) Raylib.UnloadRenderTexture(_textures[i]);
            _textures[i] = default;
        }
    }

    public void Dispose() => Release();
}
