using System.Diagnostics;
using System.Globalization;

namespace Velmora.Desktop.Reporting;

/// <summary>What the operating system says about the process: its peak resident memory and the native libraries it mapped.</summary>
public static class ProcessMemory
{
    private const string Status = "/proc/self/status";
    private const string Maps = "/proc/self/maps";

    /// <summary>The most resident memory the process ever held, MB (VmHWM on Linux, the peak working set elsewhere).</summary>
    public static double PeakResidentMegabytes()
    {
        if (File.Exists(Status))
        {
            foreach (var line in File.ReadLines(Status))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                if (long.TryParse(kilobytes, NumberStyles.None, CultureInfo.InvariantCulture, out var kb)) return kb / 1024.0;
            }
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Whether a native library whose file name holds <paramref name="name"/> is mapped; null where the system does not say.</summary>
    public static bool? HasMapped(string name)
    {
        if (!File.Exists(Maps)) return null;
        foreach (var line in File.ReadLines(Maps))
        {
            var slash = line.LastIndexOf('/');
            if (slash >= 0 && line.AsSpan(slash).Contains(name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
