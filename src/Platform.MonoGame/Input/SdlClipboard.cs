using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Xna.Framework;
using Platform.Input;

namespace Platform.MonoGame.Input;

/// <summary>
/// The system clipboard through the SDL library that MonoGame loads for its window. Text passes
/// as UTF-8 through SDL's own functions; no process or shell is involved.
/// </summary>
internal sealed unsafe class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    private readonly delegate* unmanaged[Cdecl]<byte*> _get;
    private readonly delegate* unmanaged[Cdecl]<byte*, int> _set;
    private readonly delegate* unmanaged[Cdecl]<void*, void> _free;

    private SdlClipboard(nint get, nint set, nint free)
    {
        _get = (delegate* unmanaged[Cdecl]<byte*>)get;
        _set = (delegate* unmanaged[Cdecl]<byte*, int>)set;
        _free = (delegate* unmanaged[Cdecl]<void*, void>)free;
    }

    /// <summary>The SDL clipboard, or null when the library or its clipboard functions cannot be found.</summary>
    public static SdlClipboard? TryCreate()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get)
                && NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set)
                && NativeLibrary.TryGetExport(library, "SDL_free", out var free))
                return new SdlClipboard(get, set, free);
        }
        return null;
    }

    public string GetText()
    {
        var text = _get();
        if (text == null) return "";
        try { return Marshal.PtrToStringUTF8((nint)text) ?? ""; }
        finally { _free(text); }
    }

    public void SetText(string text)
    {
        // SDL takes a NUL-terminated string; a NUL inside the text would cut it there.
        var bytes = Encoding.UTF8.GetBytes(text.Replace("\0", "") + "\0");
        fixed (byte* p = bytes) _set(p);
    }
}
