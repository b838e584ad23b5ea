/*
 * Looks symbols up by name in raylib's real library and in files that are no usable library. A
 * name that is not found is absent from the result instead of mapped to zero, and bad input gives
 * an empty result, not an exception.
 */
namespace KittenNap.Engine.Desktop.Tests.Platform;

public class ElfSymbolsTests
{
    [Fact]
    public void The_full_symbol_table_of_raylibs_library_holds_the_window_librarys_button_handler_setter()
    {
        if (!OperatingSystem.IsLinux()) return;
        var library = Directory.EnumerateFiles(AppContext.BaseDirectory, "libraylib.so*", SearchOption.AllDirectories).First();
        var found = ElfSymbols.Find(library, ["InitWindow", "glfwSetMouseButtonCallback", "NoSuchSymbolAnywhere"]);
        Assert.True(found["InitWindow"] > 0);
        Assert.True(found["glfwSetMouseButtonCallback"] > 0);
        Assert.False(found.ContainsKey("NoSuchSymbolAnywhere"));
    }

    [Fact]
    public void A_file_that_is_not_a_library_gives_no_symbols()
    {
        var file = Path.GetTempFileName();
        try
        {
            // A valid 16-byte ELF identification padded to the 64 bytes of a 64-bit header: the
            // magic check alone cannot reject it, and there are no sections to read.
            File.WriteAllBytes(file, [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, .. new byte[48]]);
            Assert.Empty(ElfSymbols.Find(file, ["InitWindow"]));
            File.WriteAllText(file, "not a library");
            Assert.Empty(ElfSymbols.Find(file, ["InitWindow"]));
        }
        finally
        {
            File.Delete(file);
        }
        Assert.Empty(ElfSymbols.Find("/no/such/file", ["InitWindow"]));
    }
}
