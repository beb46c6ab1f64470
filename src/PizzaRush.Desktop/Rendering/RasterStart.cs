using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver's rasteriser at once. A software
/// rasteriser (Mesa's llvmpipe) bins every draw on the game's thread and only starts its
/// shading threads when the frame is flushed, so without this they idle while the game's thread
/// submits and then the game's thread idles in the swap while they shade; flushed partway, the
/// two overlap. A hardware driver takes a flush as a hint. The flush is raylib's own GL entry
/// point (its loader's function pointer, filled when the window opens); where the native library
/// does not export it, nothing is flushed early and the frame is only later.
/// PIZZARUSH_EARLY_FLUSH=0 leaves the flush to the swap, to measure one against the other.
/// </summary>
public static unsafe class RasterStart
{
    private static readonly nint* Slot = Environment.GetEnvironmentVariable("PIZZARUSH_EARLY_FLUSH") == "0" ? null : Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Slot == null || *Slot == 0) return;
        ((delegate* unmanaged<void>)*Slot)();
    }

    private static nint* Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        return NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot) ? (nint*)slot : null;
    }
}
