using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// OpenGL's glTexSubImage2D, which raylib offers only for a texture's first level: with it a
/// large picture goes up in strips, a few each frame, every level of it. It is an OpenGL 1.1
/// function, exported by the system's GL library itself; where that cannot be found, pictures go
/// up whole.
/// </summary>
static unsafe class GlSubImage
{
    const int Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;

    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> function = Find();

    public static bool Available => function != null;

    static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexSubImage2D", out var address))
            return (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)address;
        return null;
    }

    /// <summary>Rows of RGBA pixels, the level's whole width, into the texture bound now.</summary>
    public static void Rows(int level, int y, int width, int rows, byte* pixels) =>
        function(Texture2D, level, 0, y, width, rows, Rgba, UnsignedByte, pixels);
}
