/*
 * Gathers the machine facts that Device hands out, from Linux system files, the Windows registry
 * or the .NET runtime. The readers turn a missing, unreadable or blank source into null, and the
 * Read methods chain these nulls to the next source and finally to a fallback. The parsers take
 * text rather than paths, so they can be run on sample input without the machine.
 */
using System.Runtime.InteropServices;

namespace KittenNap.Engine;

/// <summary>What the operating system tells about this machine. Read once, on first use; every fact has a fallback.</summary>
internal sealed record MachineFacts(string Model, string Name, string OperatingSystem, string ProcessorType, int ProcessorCount, int SystemMemoryMegabytes)
{
    public const string Unknown = "Unknown";

    /// <summary>
    /// Lazy runs Read once even when several threads ask first, so a machine name changed later is
    /// not seen.
    /// </summary>
    private static readonly Lazy<MachineFacts> Cached = new(Read);

    public static MachineFacts Current => Cached.Value;

    private static MachineFacts Read() => new(
        ReadModel(),
        SafeMachineName(),
        ReadOperatingSystem(),
        ReadProcessorType(),
        Environment.ProcessorCount,
        ReadSystemMemoryMegabytes());

    private static string ReadModel()
    {
        // Firmware vendor and product come first; boards without them may have a device tree,
        // whose model text ends in a NUL that Trim alone would leave in place.
        if (System.OperatingSystem.IsLinux())
            return ModelOf(ReadText("/sys/devices/virtual/dmi/id/sys_vendor"), ReadText("/sys/devices/virtual/dmi/id/product_name"))
                ?? Clean(ReadText("/sys/firmware/devicetree/base/model")?.TrimEnd('\0'))
                ?? Unknown;
        if (System.OperatingSystem.IsWindows())
            return ModelOf(WindowsRegistry("HARDWARE\\DESCRIPTION\\System\\BIOS", "SystemManufacturer"),
                WindowsRegistry("HARDWARE\\DESCRIPTION\\System\\BIOS", "SystemProductName")) ?? Unknown;
        return Unknown;
    }

    private static string ReadOperatingSystem()
    {
        var description = RuntimeInformation.OSDescription.Trim();
        if (!System.OperatingSystem.IsLinux()) return description;
        // The second path is tried when the first cannot be read; a first file without a pretty
        // name does not lead to the second.
        var pretty = OsReleasePrettyName(ReadText("/etc/os-release") ?? ReadText("/usr/lib/os-release"));
        var kernel = Clean(ReadText("/proc/sys/kernel/osrelease")) ?? Environment.OSVersion.Version.ToString();
        return pretty is null ? description : $"{pretty} (Linux {kernel})";
    }

    private static string ReadProcessorType()
    {
        string? name = null;
        if (System.OperatingSystem.IsLinux()) name = CpuModelName(ReadText("/proc/cpuinfo"));
        else if (System.OperatingSystem.IsWindows())
            name = WindowsRegistry("HARDWARE\\DESCRIPTION\\System\\CentralProcessor\\0", "ProcessorNameString");
        // Without a name the process architecture stands in, such as X64 or Arm64.
        return name ?? RuntimeInformation.ProcessArchitecture.ToString();
    }

    private static int ReadSystemMemoryMegabytes()
    {
        long? bytes = null;
        if (System.OperatingSystem.IsLinux()) bytes = MemTotalBytes(ReadText("/proc/meminfo"));
        // The runtime's view: physical memory, or the container's limit when there is one.
        bytes ??= GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        // The clamp comes before the cast, so a huge amount cannot wrap to a negative number.
        return (int)Math.Min(int.MaxValue, bytes.Value / (1024 * 1024));
    }

    /// <summary>"Vendor Product", without repeating a vendor the product name already starts with.</summary>
    internal static string? ModelOf(string? vendor, string? product)
    {
        vendor = Clean(vendor);
        product = Clean(product);
        if (product is null) return vendor;
        // Vendor "Foo" with product "Box 5" gives "Foo Box 5", and product "Foo Box 5" stays as it
        // is.
        if (vendor is null || product.StartsWith(vendor, StringComparison.OrdinalIgnoreCase)) return product;
        return $"{vendor} {product}";
    }

    /// <summary>The processor's name from /proc/cpuinfo: "model name" on x86, "Hardware" or "Model" elsewhere.</summary>
    internal static string? CpuModelName(string? cpuinfo)
    {
        if (cpuinfo is null) return null;
        string? fallback = null;
        foreach (var line in cpuinfo.Split('\n'))
        {
            var colon = line.IndexOf(':');
            if (colon < 0) continue;
            var key = line[..colon].Trim();
            // Cutting at the first colon keeps later colons in the value; blank values are skipped
            // so they cannot become the name.
            var value = Clean(line[(colon + 1)..]);
            if (value is null) continue;
            if (key.Equals("model name", StringComparison.OrdinalIgnoreCase)) return value;
            // The first fallback is kept, but the scan goes on because a later "model name" still
            // wins. These keys match by exact case, which keeps out the lowercase "model" line
            // that holds a number on x86.
            if (fallback is null && (key == "Hardware" || key == "Model" || key == "cpu model" || key == "cpu")) fallback = value;
        }
        return fallback;
    }

    /// <summary>MemTotal of /proc/meminfo, in bytes.</summary>
    internal static long? MemTotalBytes(string? meminfo)
    {
        if (meminfo is null) return null;
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Digits alone are accepted, so a sign or separator gives null and the caller turns to
            // the runtime's figure.
            if (parts.Length == 0 || !long.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount)) return null;
            var unit = parts.Length > 1 ? parts[1] : "kB";
            // "MemTotal: 16384 kB" gives 16777216 bytes, which the caller reports as 16 megabytes.
            // A missing unit is read as kB, and another unit leaves the number as bytes.
            return unit.Equals("kB", StringComparison.OrdinalIgnoreCase) ? amount * 1024 : amount;
        }
        return null;
    }

    internal static string? OsReleasePrettyName(string? osRelease)
    {
        if (osRelease is null) return null;
        foreach (var line in osRelease.Split('\n'))
        {
            if (!line.StartsWith("PRETTY_NAME=", StringComparison.Ordinal)) continue;
            // The outer Trim goes first, because a trailing carriage return would shield the
            // closing quote from being stripped.
            return Clean(line["PRETTY_NAME=".Length..].Trim().Trim('"', '\''));
        }
        return null;
    }

    /// <summary>
    /// Environment.MachineName throws InvalidOperationException when the name cannot be had;
    /// uncaught, that would fail the whole record.
    /// </summary>
    private static string SafeMachineName()
    {
        try
        {
            return Clean(Environment.MachineName) ?? Unknown;
        }
        catch (InvalidOperationException)
        {
            return Unknown;
        }
    }

    /// <summary>
    /// The file may vanish or refuse access after the Exists check, so the read is guarded as well.
    /// </summary>
    private static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The registry API works on Windows alone, hence the check first. A missing key, a missing
    /// value or one that is not a string gives null.
    /// </summary>
    private static string? WindowsRegistry(string key, string value)
    {
        if (!System.OperatingSystem.IsWindows()) return null;
        try
        {
            using var k = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(key);
            return Clean(k?.GetValue(value) as string);
        }
        catch (Exception e) when (e is System.Security.SecurityException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Blank text becomes null so that the callers' ?? chains move on to the next source.
    /// </summary>
    private static string? Clean(string? text)
    {
        text = text?.Trim();
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
