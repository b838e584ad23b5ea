/*
 * Checks the packed release archives, one run per platform id. The id's prefix picks the archive's
 * file name and reader, which loads every regular file into a dictionary from path to bytes and
 * executable flag. All checks then look paths up in that dictionary, so nothing is unpacked to
 * disk. The processor is read from the binaries' own headers, and the desktop entry and bundle
 * checks run only for the linux and osx ids.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using KittenNap.App.Content;

namespace KittenNap.App.Tests.Release;

/// <summary>
/// The archives tools/release.sh packs (in the folder KITTEN_NAP_RELEASE_ARCHIVES names; .ci/run sets it) hold what
/// each platform needs to start the game: its launcher, marked executable and built for the platform's processor,
/// raylib's library, every content file, the licence texts, and the platform's own pieces (the Linux desktop entry
/// and icon, the macOS bundle's Info.plist and icon).
/// </summary>
public sealed class ReleaseArchiveTests
{
    public const string ArchivesVariable = "KITTEN_NAP_RELEASE_ARCHIVES";

    private sealed record Entry(byte[] Data, bool Executable);

    /// <summary>
    /// BuiltFor returns these same strings, so an id spelled differently here would fail the
    /// processor check.
    /// </summary>
    public static TheoryData<string> Platforms => new() { "linux-x64", "win-x64", "osx-arm64", "osx-x64" };

    [SkippableTheory]
    [MemberData(nameof(Platforms))]
    public void The_archive_holds_the_launcher_raylib_the_content_and_the_licences(string rid)
    {
        var folder = Environment.GetEnvironmentVariable(ArchivesVariable);
        // A machine that has packed no archives skips the test instead of failing it, and so does
        // a single platform whose archive is absent.
        Skip.If(string.IsNullOrWhiteSpace(folder), $"{ArchivesVariable} names no folder of release archives (tools/release.sh; .ci/run sets it)");
        var archive = Path.Combine(folder, rid.StartsWith("linux", StringComparison.Ordinal) ? $"KittenNap-{rid}.tar.gz" : $"KittenNap-{rid}.zip");
        Skip.IfNot(File.Exists(archive), $"{archive} was not built");
        var entries = rid.StartsWith("linux", StringComparison.Ordinal) ? ReadTar(archive) : ReadZip(archive);

        // Both osx ids take the default arm, so an id added to Platforms without an arm of its own
        // is checked against the macOS bundle's paths.
        var (launcher, library, content, licenses) = rid switch
        {
            "linux-x64" => ("KittenNap/KittenNap", "KittenNap/libraylib.so", "KittenNap/content/", "KittenNap/licenses/"),
            "win-x64" => ("KittenNap/KittenNap.exe", "KittenNap/raylib.dll", "KittenNap/content/", "KittenNap/licenses/"),
            _ => ("Kitten Nap.app/Contents/MacOS/KittenNap", "Kitten Nap.app/Contents/MacOS/libraylib.dylib", "Kitten Nap.app/Contents/Resources/content/", "Kitten Nap.app/Contents/Resources/licenses/"),
        };
        Assert.True(entries.ContainsKey(launcher), $"{rid}: no launcher {launcher}");
        Assert.True(entries.ContainsKey(library), $"{rid}: no raylib library {library}");
        // Comparing the header with the id catches a binary packed into the wrong archive: an
        // arm64 launcher in the osx-x64 zip reads as osx-arm64 and fails.
        Assert.Equal(rid, BuiltFor(entries[launcher].Data));
        Assert.Equal(rid, BuiltFor(entries[library].Data));
        if (!rid.StartsWith("win", StringComparison.Ordinal)) Assert.True(entries[launcher].Executable, $"{rid}: {launcher} is not marked executable");

        var root = GameContent.FindRoot();
        // Relative paths are turned to forward slashes to match the archive's keys, so
        // fonts\OFL.txt is looked up as KittenNap/content/fonts/OFL.txt on Linux. Lock files and
        // half-written files are not required. Only absent files are found; extra ones in the
        // archive go unnoticed.
        var missing = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.EndsWith(".pack.lock", StringComparison.Ordinal) && !f.EndsWith(".adding", StringComparison.Ordinal) && !f.EndsWith(".tmp", StringComparison.Ordinal))
            .Where(f => !entries.ContainsKey(content + f))
            .ToList();
        Assert.True(missing.Count == 0, $"{rid}: content missing from the archive: {string.Join(", ", missing.Take(10))}");
        Assert.True(entries.ContainsKey(content + "fonts/OFL.txt"));
        foreach (var licence in new[] { "README.txt", "raylib.txt", "GLFW.txt", "Raylib-cs.txt", "dotnet-LICENSE.txt", "dotnet-ThirdPartyNotices.txt" })
            Assert.True(entries.ContainsKey(licenses + licence), $"{rid}: no licence text {licence}");
        Assert.DoesNotContain(entries.Keys, name => name.EndsWith(".pdb", StringComparison.Ordinal));

        if (rid.StartsWith("linux", StringComparison.Ordinal)) AssertDesktopEntry(entries);
        if (rid.StartsWith("osx", StringComparison.Ordinal)) AssertBundle(entries);
    }

    /// <summary>The desktop entry starts the launcher and shows the icon where the README unpacks the folder (/opt/KittenNap).</summary>
    private static void AssertDesktopEntry(Dictionary<string, Entry> entries)
    {
        var lines = System.Text.Encoding.UTF8.GetString(entries["KittenNap/kitten-nap.desktop"].Data).Split('\n');
        // The equals sign is part of the match, so Icon does not pick up a key such as IconName.
        // Single throws when the key is absent or repeated, which also fails the test.
        string Value(string key) => lines.Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..].Trim();
        Assert.Equal("[Desktop Entry]", lines[0].Trim());
        Assert.Equal("Application", Value("Type"));
        Assert.Equal("/opt/KittenNap/KittenNap", Value("Exec"));
        Assert.StartsWith("/opt/KittenNap/", Value("Icon"));
        // The install prefix is swapped for the archive's folder: /opt/KittenNap/a.png is looked
        // up as KittenNap/a.png.
        Assert.True(entries.ContainsKey("KittenNap/" + Value("Icon")["/opt/KittenNap/".Length..]), "the desktop entry's icon is not in the archive");
    }

    /// <summary>Info.plist names the launcher and the icon the bundle holds.</summary>
    private static void AssertBundle(Dictionary<string, Entry> entries)
    {
        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(entries["Kitten Nap.app/Contents/Info.plist"].Data));
        var keys = plist.Root!.Element("dict")!.Elements().ToList();
        // A plist dict lists each key element directly before its value element, so the value is
        // the sibling one place after the matching key.
        string Value(string key) => keys[keys.FindIndex(e => e.Name == "key" && e.Value == key) + 1].Value;
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.True(entries.ContainsKey("Kitten Nap.app/Contents/MacOS/" + Value("CFBundleExecutable")));
        // The plist value is used as the whole file name, so it has to include the extension; a
        // name the bundle lacks throws here.
        var icon = entries["Kitten Nap.app/Contents/Resources/" + Value("CFBundleIconFile")].Data;
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        // An icns file stores its total length, header included, as a big-endian number after the
        // four magic bytes, so a truncated icon fails.
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        // Exactly three numeric parts pass: 1.2.0 does, while 1.2 and 1.2.0-beta do not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Value("CFBundleShortVersionString"));
    }

    /// <summary>The platform a program or library file is built for, from its header.</summary>
    private static string BuiltFor(byte[] file)
    {
        // ELF keeps the machine number in the two bytes at offset 18, where 62 means x86-64; the
        // length test guarantees those bytes exist.
        if (file.Length > 20 && file[0] == 0x7f && file[1] == 'E' && file[2] == 'L' && file[3] == 'F')
            return BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(18)) == 62 ? "linux-x64" : "linux-other";
        // This magic belongs to a thin 64-bit Mach-O file, whose processor type follows at offset
        // 4. A universal binary starts with another magic and ends up as unknown.
        if (file.Length > 8 && BinaryPrimitives.ReadUInt32LittleEndian(file) == 0xfeedfacf)
            return BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)) switch { 0x0100000c => "osx-arm64", 0x01000007 => "osx-x64", _ => "osx-other" };
        if (file.Length > 0x40 && file[0] == 'M' && file[1] == 'Z')
        {
            // The four bytes at 0x3C give the offset of the PE signature, and the machine field
            // comes right after that four-byte signature.
            var pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
            return BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 4)) == 0x8664 ? "win-x64" : "win-other";
        }
        return "unknown";
    }

    /// <summary>
    /// Reads every regular file into memory, keyed by its path; a path that occurs twice keeps its
    /// last entry.
    /// </summary>
    private static Dictionary<string, Entry> ReadTar(string path)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var reader = new TarReader(gzip);
        while (reader.GetNextEntry() is { } entry)
        {
            // Folders and links carry no file data of their own, so a launcher packed as a link
            // would count as missing.
            if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
            using var data = new MemoryStream();
            // An entry without a data stream, such as an empty file, is kept with zero bytes.
            entry.DataStream?.CopyTo(data);
            // Leading dots and slashes are dropped so that ./KittenNap/KittenNap and
            // KittenNap/KittenNap give the same key.
            entries[entry.Name.TrimStart('.', '/')] = new Entry(data.ToArray(), (entry.Mode & UnixFileMode.UserExecute) != 0);
        }
        return entries;
    }

    /// <summary>
    /// Gives the same shape as ReadTar. The 0x40 bit tested below is the owner's execute bit: mode
    /// 755 has it, 644 does not.
    /// </summary>
    private static Dictionary<string, Entry> ReadZip(string path)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var zip = ZipFile.OpenRead(path);
        foreach (var entry in zip.Entries)
        {
            // Zip marks a folder by a trailing slash in its name.
            if (entry.FullName.EndsWith('/')) continue;
            using var data = new MemoryStream();
            using (var stream = entry.Open()) stream.CopyTo(data);
            // Zip keeps a Unix file's mode in the high half of its external attributes.
            entries[entry.FullName] = new Entry(data.ToArray(), ((entry.ExternalAttributes >> 16) & 0x40) != 0);
        }
        return entries;
    }
}
