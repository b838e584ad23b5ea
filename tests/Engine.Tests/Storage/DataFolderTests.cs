/*
 * Checks which folder is chosen for saved data on each platform. Resolve receives the platform and
 * a lookup function in place of the real environment, so one machine can test all three and no
 * variable of the process leaks in.
 */
namespace KittenNap.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>Each platform's own place for programs' data; the variable overrides every one, and a relative folder variable is not taken.</summary>
    [Theory]
    [InlineData(DevicePlatform.Windows, "APPDATA=/users/ann/AppData/Roaming", "/users/ann/AppData/Roaming/KittenNap")]
    [InlineData(DevicePlatform.MacOS, "HOME=/Users/ann", "/Users/ann/Library/Application Support/KittenNap")]
    [InlineData(DevicePlatform.Linux, "HOME=/home/ann", "/home/ann/.local/share/kitten-nap")]
    [InlineData(DevicePlatform.Linux, "HOME=/home/ann;XDG_DATA_HOME=/data", "/data/kitten-nap")]
    [InlineData(DevicePlatform.Linux, "HOME=/home/ann;XDG_DATA_HOME=data", "/home/ann/.local/share/kitten-nap")]
    [InlineData(DevicePlatform.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/data", "/Users/ann/Library/Application Support/KittenNap")]
    [InlineData(DevicePlatform.Windows, "APPDATA=/roaming;KITTEN_NAP_DATA_DIR=/games/nap", "/games/nap")]
    [InlineData(DevicePlatform.MacOS, "HOME=/Users/ann;KITTEN_NAP_DATA_DIR=/games/nap", "/games/nap")]
    public void The_data_folder_is_where_the_platform_keeps_programs_data(DevicePlatform platform, string variables, string expected)
    {
        if (!OperatingSystem.IsLinux()) return; // the cases are written as Unix paths
        // Turns "HOME=/home/ann;XDG_DATA_HOME=data" into two entries. Only the part between the
        // first and second '=' is kept as the value, and a repeated name would throw.
        var environment = variables.Split(';').Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);

        // A variable that a case leaves out reads as null, which stands for unset.
        Assert.Equal(expected, DataFolder.Resolve(name => environment.GetValueOrDefault(name), platform));
    }
}
