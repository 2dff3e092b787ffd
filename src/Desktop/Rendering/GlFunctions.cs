using System.Runtime.InteropServices;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The few GL calls raylib's own API lacks (multisampled render buffers, the renderer's name), taken from the
/// function pointers raylib's GL loader fills when the window opens. Every call is null-checked: a missing entry
/// reads as "not available", never as a crash.
/// </summary>
internal static unsafe class GlFunctions
{
    public const uint Renderbuffer = 0x8D41;
    public const uint Framebuffer = 0x8D40;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthStencilAttachment = 0x821A;
    public const uint Rgba8 = 0x8058;
    public const uint Depth24Stencil8 = 0x88F0;
    public const uint MaxSamples = 0x8D57;
    private const uint RendererName = 0x1F01;

    private static nint s_library;

    /// <summary>The GL renderer string ("llvmpipe (LLVM ...)"); empty when GL is not up or the entry is missing.</summary>
    public static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Entry("glad_glGetString");
        if (getString is null)
        {
            return string.Empty;
        }

        var text = getString(RendererName);
        return text is null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
    }

    public static int GetInteger(uint name)
    {
        var getIntegerv = (delegate* unmanaged<uint, int*, void>)Entry("glad_glGetIntegerv");
        var value = 0;
        if (getIntegerv is not null)
        {
            getIntegerv(name, &value);
        }

        return value;
    }

    public static uint GenRenderbuffer()
    {
        var gen = (delegate* unmanaged<int, uint*, void>)Entry("glad_glGenRenderbuffers");
        uint id = 0;
        if (gen is not null)
        {
            gen(1, &id);
        }

        return id;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        var delete = (delegate* unmanaged<int, uint*, void>)Entry("glad_glDeleteRenderbuffers");
        if (delete is not null && id != 0)
        {
            delete(1, &id);
        }
    }

    /// <summary>Allocates multisampled storage for <paramref name="id"/>; false when the entries are missing.</summary>
    public static bool StoreMultisample(uint id, int samples, uint format, int width, int height)
    {
        var bind = (delegate* unmanaged<uint, uint, void>)Entry("glad_glBindRenderbuffer");
        var storage = (delegate* unmanaged<uint, int, uint, int, int, void>)Entry("glad_glRenderbufferStorageMultisample");
        if (bind is null || storage is null)
        {
            return false;
        }

        bind(Renderbuffer, id);
        storage(Renderbuffer, samples, format, width, height);
        bind(Renderbuffer, 0);
        return true;
    }

    public static bool AttachRenderbuffer(uint attachment, uint id)
    {
        var attach = (delegate* unmanaged<uint, uint, uint, uint, void>)Entry("glad_glFramebufferRenderbuffer");
        if (attach is null)
        {
            return false;
        }

        attach(Framebuffer, attachment, Renderbuffer, id);
        return true;
    }

    /// <summary>Copies (and resolves) the read frame's colour onto the draw frame, pixel for pixel.</summary>
    public static bool BlitColor(int width, int height)
    {
        const uint colorBufferBit = 0x4000;
        const uint nearest = 0x2600;
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Entry("glad_glBlitFramebuffer");
        if (blit is null)
        {
            return false;
        }

        blit(0, 0, width, height, 0, 0, width, height, colorBufferBit, nearest);
        return true;
    }

    // The loader's pointers are globals of the raylib library, filled in by InitWindow.
    private static nint Entry(string name)
    {
        if (s_library == 0 && !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out s_library))
        {
            return 0;
        }

        return NativeLibrary.TryGetExport(s_library, name, out var slot) ? Marshal.ReadIntPtr(slot) : 0;
    }
}
