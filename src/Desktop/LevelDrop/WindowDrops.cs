using System.Runtime.InteropServices;
using Raylib_cs;

namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>Files dropped on the window this frame, handed to the drop handler; raylib's list lives only on the main thread.</summary>
internal static class WindowDrops
{
    public static unsafe void Read(LevelDropHandler handler)
    {
        if (!Raylib.IsFileDropped())
        {
            return;
        }

        var list = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new string[list.Count];
            for (var i = 0; i < paths.Length; i++)
            {
                paths[i] = Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) ?? string.Empty;
            }

            handler.Drop(paths);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }
}
