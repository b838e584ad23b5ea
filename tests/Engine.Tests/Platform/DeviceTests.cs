/*
 * Checks the values a host sets on the static Device, which a new HeadlessHost returns to their
 * defaults, and the facts read from the machine itself. The parsers in MachineFacts get sample
 * texts as arguments, so their tests need none of the system files on the machine that runs them.
 * Where a text is null or lacks a usable entry, the parsers return null instead of throwing.
 */
namespace KittenNap.Engine.Tests.Platform;

public sealed class DeviceTests
{
    [Fact]
    public void Headless_defaults_and_the_reset_of_what_a_host_set()
    {
        using (new HeadlessHost())
        {
            // The values set here differ from the defaults expected below, so a reset that left
            // one out would be noticed.
            Device.TargetFrameRate = 30;
            Device.SetPlatform(DevicePlatform.Linux);
            Device.SetGraphicsDevice("llvmpipe (LLVM 19.1.7, 256 bits)", 512);
            Assert.Equal(30, Device.TargetFrameRate);
            Assert.Equal("llvmpipe (LLVM 19.1.7, 256 bits)", Device.GraphicsDeviceName);
        }
        // Nothing is set after this line, so what follows is the work of creating the host.
        using var host = new HeadlessHost();

        Assert.Equal(DevicePlatform.Headless, Device.Platform);
        Assert.False(Device.IsInEditor);
        Assert.Equal(60, Device.TargetFrameRate);
        Assert.Equal("None", Device.GraphicsDeviceName);
        Assert.Equal(0, Device.GraphicsMemorySize);
    }

    [Fact]
    public void Machine_facts_are_filled_from_this_machine()
    {
        // No host is created, as these facts do not depend on one. They differ from machine to
        // machine, so most are only checked for being present.
        Assert.False(string.IsNullOrWhiteSpace(Device.Model));
        Assert.False(string.IsNullOrWhiteSpace(Device.Name));
        Assert.False(string.IsNullOrWhiteSpace(Device.OperatingSystem));
        Assert.False(string.IsNullOrWhiteSpace(Device.ProcessorType));
        Assert.Equal(Environment.ProcessorCount, Device.ProcessorCount);
        Assert.True(Device.SystemMemorySize > 0);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(DevicePlatform.Linux, Device.DesktopPlatformOfThisMachine);
            Assert.Contains("Linux", Device.OperatingSystem, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// "model name" comes first and "Hardware" is the fallback, also when the model name is there
    /// but blank. The "Model" line of the board is not used, so the second sample gives BCM2835.
    /// </summary>
    [Theory]
    [InlineData("processor\t: 0\nvendor_id\t: GenuineIntel\nmodel name\t: Intel(R) Xeon(R) CPU @ 2.20GHz\n", "Intel(R) Xeon(R) CPU @ 2.20GHz")]
    [InlineData("processor\t: 0\nBogoMIPS\t: 108.00\nFeatures\t: fp asimd\n\nHardware\t: BCM2835\nModel\t: Raspberry Pi 4\n", "BCM2835")]
    [InlineData("model name\t:   \nHardware\t: Generic\n", "Generic")]
    [InlineData("garbage without colons", null)]
    [InlineData(null, null)]
    public void Processor_name_from_cpuinfo(string? cpuinfo, string? expected) =>
        Assert.Equal(expected, MachineFacts.CpuModelName(cpuinfo));

    /// <summary>
    /// The entry is found by its label, wherever it stands, and its kB count is turned into bytes:
    /// 2048 kB gives 2,097,152. A value that is not a number gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318852 kB\nMemFree:         1000 kB\n", 16318852L * 1024)]
    [InlineData("MemFree:  1 kB\nMemTotal: 2048 kB", 2048L * 1024)]
    [InlineData("MemTotal: lots kB", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Total_memory_from_meminfo(string? meminfo, long? expected) =>
        Assert.Equal(expected, MachineFacts.MemTotalBytes(meminfo));

    /// <summary>
    /// Vendor and product are joined by a space, unless the product already starts with the vendor,
    /// which would otherwise read "LENOVO LENOVO ThinkPad". A blank part counts as missing, and the
    /// line break at the end is trimmed.
    /// </summary>
    [Theory]
    [InlineData("QEMU", "Standard PC (i440FX + PIIX, 1996)", "QEMU Standard PC (i440FX + PIIX, 1996)")]
    [InlineData("LENOVO", "LENOVO ThinkPad", "LENOVO ThinkPad")]
    [InlineData(" ", "XPS 13\n", "XPS 13")]
    [InlineData("Dell Inc.", null, "Dell Inc.")]
    [InlineData(null, null, null)]
    public void Model_from_vendor_and_product(string? vendor, string? product, string? expected) =>
        Assert.Equal(expected, MachineFacts.ModelOf(vendor, product));

    /// <summary>
    /// The value may stand with or without quotes, which are removed. NAME neither matches by its
    /// ending nor serves as a fallback, so a text with only NAME gives null.
    /// </summary>
    [Theory]
    [InlineData("NAME=\"Debian GNU/Linux\"\nPRETTY_NAME=\"Debian GNU/Linux 13 (trixie)\"\n", "Debian GNU/Linux 13 (trixie)")]
    [InlineData("PRETTY_NAME=Arch", "Arch")]
    [InlineData("NAME=x", null)]
    public void Distribution_from_os_release(string osRelease, string? expected) =>
        Assert.Equal(expected, MachineFacts.OsReleasePrettyName(osRelease));
}
