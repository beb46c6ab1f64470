using System.Runtime.InteropServices;

namespace PizzaRush.Bench;

/// <summary>
/// The processor time the calling thread has used, in milliseconds (Linux; NaN elsewhere). On a
/// shared machine a frame's wall time includes the moments the thread waited for a core; its
/// processor time does not, so its 99th percentile tells the frame's own spikes from the machine's.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTime, out var t) != 0) return double.NaN;
        return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
    }
}
