namespace KittenNap.Engine.Desktop.Tests.Platform;

/// <summary>
/// The button hook of Linux and macOS finds the window library's entries in raylib's own library files (the ones
/// the Raylib-cs package ships, copied beside the tests for every platform), each read in its own format.
/// </summary>
public class LibrarySymbolsTests
{
    private static readonly string[] Names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchSymbolAnywhere"];

    public static TheoryData<string> Libraries => new() { "linux-x64/native/libraylib.so", "osx-arm64/native/libraylib.dylib", "osx-x64/native/libraylib.dylib" };

    [Theory]
    [MemberData(nameof(Libraries))]
    public void Raylibs_library_file_holds_the_window_librarys_entries_the_hook_needs(string library)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", library);
        var found = library.EndsWith(".dylib", StringComparison.Ordinal) ? MachOSymbols.Find(path, Names) : ElfSymbols.Find(path, Names);

        Assert.True(found["InitWindow"] > 0);
        Assert.True(found["glfwSetMouseButtonCallback"] > 0);
        Assert.True(found["glfwGetCurrentContext"] > 0);
        Assert.NotEqual(found["glfwSetMouseButtonCallback"], found["glfwGetCurrentContext"]);
        Assert.False(found.ContainsKey("NoSuchSymbolAnywhere"));
    }

    /// <summary>Each reader finds nothing in a file of the other format, a cut-off header, text or a missing file.</summary>
    [Fact]
    public void A_file_that_is_not_such_a_library_gives_no_symbols()
    {
        var file = Path.GetTempFileName();
        var dylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "osx-arm64", "native", "libraylib.dylib");
        var so = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        try
        {
            Assert.Empty(ElfSymbols.Find(dylib, Names));
            Assert.Empty(MachOSymbols.Find(so, Names));
            File.WriteAllBytes(file, [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, .. new byte[48]]);
            Assert.Empty(ElfSymbols.Find(file, Names));
            File.WriteAllBytes(file, [0xcf, 0xfa, 0xed, 0xfe, 7, 0, 0, 1, 3, 0, 0, 0, 6, 0, 0, 0, 0xff, 0xff, 0, 0, .. new byte[12]]);
            Assert.Empty(MachOSymbols.Find(file, Names));
            File.WriteAllText(file, "not a library");
            Assert.Empty(ElfSymbols.Find(file, Names));
            Assert.Empty(MachOSymbols.Find(file, Names));
        }
        finally
        {
            File.Delete(file);
        }
        Assert.Empty(ElfSymbols.Find("/no/such/file", Names));
        Assert.Empty(MachOSymbols.Find("/no/such/file", Names));
    }
}
