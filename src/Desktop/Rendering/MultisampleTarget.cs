using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// An off-screen multisampled frame the 3D view is drawn into and then resolved onto the window, so anti-aliasing
/// is a setting that changes while the game runs instead of a property of the window. Remade when the window's size
/// or the sample count changes; dispose before the window closes.
/// </summary>
public sealed class MultisampleTarget : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private int _samples;
    private bool _failed;

    /// <summary>True while a frame is being drawn into the target.</summary>
    public bool IsBound { get; private set; }

    /// <summary>
    /// Binds the target for a frame of <paramref name="width"/> x <paramref name="height"/>; false (draw straight to the
    /// window) when <paramref name="samples"/> is 0 or the driver cannot make a multisampled frame.
    /// </summary>
    public bool Begin(int samples, int width, int height)
    {
        if (samples <= 0 || width <= 0 || height <= 0)
        {
            return false;
        }

        if (samples != _samples || width != _width || height != _height)
        {
            Release();
            _failed = !Create(samples, width, height);
        }

        if (_failed)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        IsBound = true;
        return true;
    }

    /// <summary>Resolves the samples onto the window and draws there again.</summary>
    public void Resolve()
    {
        if (!IsBound)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GlFunctions.BlitColor(_width, _height);
        Rlgl.DisableFramebuffer();
        IsBound = false;
    }

    public void Dispose() => Release();

    private bool Create(int samples, int width, int height)
    {
        _samples = samples;
        _width = width;
        _height = height;
        var supported = GlFunctions.GetInteger(GlFunctions.MaxSamples);
        if (supported < samples)
        {
            return false;
        }

        _framebuffer = Rlgl.LoadFramebuffer();
        _color = GlFunctions.GenRenderbuffer();
        _depth = GlFunctions.GenRenderbuffer();
        if (_framebuffer == 0 || _color == 0 || _depth == 0)
        {
            return false;
        }

        Rlgl.EnableFramebuffer(_framebuffer);
        var made = GlFunctions.StoreMultisample(_color, samples, GlFunctions.Rgba8, width, height)
            && GlFunctions.StoreMultisample(_depth, samples, GlFunctions.Depth24Stencil8, width, height)
            && GlFunctions.AttachRenderbuffer(GlFunctions.ColorAttachment0, _color)
            && GlFunctions.AttachRenderbuffer(GlFunctions.DepthStencilAttachment, _depth)
            && Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        return made;
    }

    private void Release()
    {
        if (IsBound)
        {
            Rlgl.DisableFramebuffer();
            IsBound = false;
        }

        GlFunctions.DeleteRenderbuffer(_color);
        GlFunctions.DeleteRenderbuffer(_depth);
        if (_framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_framebuffer);
        }

        _framebuffer = 0;
        _color = 0;
        _depth = 0;
        _samples = 0;
        _width = 0;
        _height = 0;
        _failed = false;
    }
}
