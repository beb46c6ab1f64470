using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Clears the window's colour, depth and stencil in one go. The window's depth buffer shares its
/// words with an 8-bit stencil; llvmpipe fills a tile of both with a plain store, but clearing the
/// depth alone, as raylib's clear does, it reads every word back to keep the stencil bits: that
/// was a fifteenth of all the processor time of a city frame. Where the GL library cannot be
/// found, raylib's own clear is used.
/// </summary>
public static unsafe class WindowClear
{
    private const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x0100, StencilBufferBit = 0x0400;

    private static readonly delegate* unmanaged<uint, void> GlClear = Find();

    public static void Clear(Color color)
    {
        if (GlClear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>glClear from the system's GL library, which hands each call to the context current on the thread: raylib's.</summary>
    private static delegate* unmanaged<uint, void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsLinux() ? ["libGL.so.1", "libOpenGL.so.0"]
            : [];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        return null;
    }
}
