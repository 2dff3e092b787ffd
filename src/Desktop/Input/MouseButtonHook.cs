using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Input;

/// <summary>
/// Hears every mouse-button event the window system delivers, not only the button's state once a frame, by standing
/// in front of raylib's own button callback in the native window's callback table (raylib keeps its windowing
/// library private, so there is no call to add one). The table is found by its shape: the run of raylib's callbacks
/// in the order the windowing library keeps them, with the empty slots raylib leaves empty. If the shape is not found
/// exactly once, nothing is touched and the host reads the button once a frame as before.
/// </summary>
public static unsafe class MouseButtonHook
{
    // Slots of the window's callback table: window position, size, close, refresh, focus, iconify, maximize,
    // framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key, char, char with mods, drop.
    private const int SlotCount = 17;
    private const int MouseButtonSlot = 9;
    private const int ScanBytes = 2048;
    private static readonly int[] RaylibSlots = [1, 4, 5, 6, 9, 10, 11, 12, 13, 14, 16];
    private static readonly int[] EmptySlots = [2, 3, 15];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _original;
    private static PointerEventQueue? _queue;

    /// <summary>True once the hook stands in front of raylib's callback.</summary>
    public static bool Installed => _original is not null;

    /// <summary>After the window opened. Events of the left button go to <paramref name="queue"/> from then on.</summary>
    public static bool TryInstall(PointerEventQueue queue, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(queue);
        problem = null;
        if (Installed)
        {
            _queue = queue;
            return true;
        }

        if (!OperatingSystem.IsLinux())
        {
            problem = "the button hook is written for the Linux build of raylib";
            return false;
        }

        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || !TryGetRaylibCode(out var codeStart, out var codeEnd))
        {
            problem = "raylib's window or code was not found";
            return false;
        }

        var table = FindTable(window, codeStart, codeEnd);
        if (table == 0)
        {
            problem = "the window's callback table was not found";
            return false;
        }

        var slot = (nint*)table + MouseButtonSlot;
        _queue = queue;
        _original = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // Raylib records the state first; the cursor callback has already moved the pointer to this event's place.
        _original(window, button, action, mods);
        if (button == (int)MouseButton.Left && _queue is { } queue)
        {
            var position = Raylib.GetMousePosition();
            if (action == 1)
            {
                queue.Press(position);
            }
            else if (action == 0)
            {
                queue.Release(position);
            }
        }
    }

    private static nint FindTable(nint window, nint codeStart, nint codeEnd)
    {
        nint found = 0;
        var words = (nint*)window;
        for (var start = 0; start + SlotCount <= ScanBytes / sizeof(nint); start++)
        {
            if (Matches(words + start, codeStart, codeEnd))
            {
                if (found != 0)
                {
                    return 0;
                }

                found = (nint)(words + start);
            }
        }

        return found;
    }

    private static bool Matches(nint* slots, nint codeStart, nint codeEnd)
    {
        foreach (var i in RaylibSlots)
        {
            if (slots[i] < codeStart || slots[i] >= codeEnd)
            {
                return false;
            }
        }

        foreach (var i in EmptySlots)
        {
            if (slots[i] != 0)
            {
                return false;
            }
        }

        // Every one of raylib's callbacks is a different function.
        for (var a = 0; a < RaylibSlots.Length; a++)
        {
            for (var b = a + 1; b < RaylibSlots.Length; b++)
            {
                if (slots[RaylibSlots[a]] == slots[RaylibSlots[b]])
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The executable mapping of the loaded raylib library, from the process's memory map.</summary>
    private static bool TryGetRaylibCode(out nint start, out nint end)
    {
        start = 0;
        end = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "7f..-7f.. r-xp 00001000 08:01 123 /path/libraylib.so"
                if (!line.Contains("libraylib", StringComparison.Ordinal))
                {
                    continue;
                }

                var fields = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 2 || fields[1].Length < 3 || fields[1][2] != 'x')
                {
                    continue;
                }

                var range = fields[0].Split('-');
                start = (nint)long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                end = (nint)long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return end > start;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return false;
        }

        return false;
    }
}
