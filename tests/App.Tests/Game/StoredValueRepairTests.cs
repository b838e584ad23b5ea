using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.CurrencyManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// Values a preferences file can hold but the game cannot (edited by hand, or damaged): each is mended to a sound one
/// when the game starts, with a warning naming its key, and the player sees the mended value.
/// </summary>
public sealed class StoredValueRepairTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-repair-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>The stored members, the key the warning names, the gold shown and the level on screen with its number.</summary>
    public static TheoryData<string, string, string, string, string> BadValues() => new()
    {
        { """ "float": { "Gold": "NaN" } """, "Gold", "100", "Levels/Level 1", "Level 1" },
        { """ "float": { "Gold": "Infinity" } """, "Gold", "9999999", "Levels/Level 1", "Level 1" },
        { """ "float": { "Gold": "-Infinity" } """, "Gold", "0", "Levels/Level 1", "Level 1" },
        { """ "float": { "Gold": 3e38 } """, "Gold", "9999999", "Levels/Level 1", "Level 1" },
        { """ "float": { "Gold": -500 } """, "Gold", "0", "Levels/Level 1", "Level 1" },
        { """ "float": { "Gold": 123.456 } """, "Gold", "123", "Levels/Level 1", "Level 1" },
        {
            """ "int": { "Mavrin.Velkor__LastSuccessfulLevelIndex": 3, "Mavrin.Velkor__LastSuccessfulVirtualLevelIndex": 2147483647 } """,
            "Mavrin.Velkor__LastSuccessfulVirtualLevelIndex", "100", "Levels/Level 5", "Level 100000000"
        },
        {
            """ "int": { "Mavrin.Velkor__LastSuccessfulLevelIndex": 2147483647, "Mavrin.Velkor__LastSuccessfulVirtualLevelIndex": 3 } """,
            "Mavrin.Velkor__LastSuccessfulLevelIndex", "100", AnyPlayedLevel, "Level 5"
        },
        {
            """ "int": { "Mavrin.Velkor__LastSuccessfulLevelIndex": -500, "Mavrin.Velkor__LastSuccessfulVirtualLevelIndex": -7 } """,
            "Mavrin.Velkor__LastSuccessfulLevelIndex", "100", "Levels/Level 1", "Level 1"
        },
    };

    /// <summary>Any level of the pack but the tutorial: what the game plays once every level is won.</summary>
    private const string AnyPlayedLevel = "any level after the tutorial";

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_stored_value_the_game_cannot_hold_is_mended_with_a_warning_and_shown_mended(string members, string key, string gold, string level, string number)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, Prefs.FileName), "{ " + members + " }");

        for (var start = 0; start < 2; start++)
        {
            using var host = GameBoot.StartAtSplash(_data);
            var loaded = GameBoot.WaitForLevel(host);
            // Past the pack's end the game plays its levels in a random order, never the tutorial.
            if (level == AnyPlayedLevel) Assert.NotEqual("Levels/Level 1", loaded);
            else Assert.Equal(level, loaded);
            Assert.Equal(gold, SceneObject.FindFirst<CurrencyView>()!.SceneObject.GetComponentInChildren<TextLabel>()!.Text);
            Assert.Equal(number, SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);
            Assert.Empty(host.Capture.Errors);
            // Mended in the store too: the second start finds nothing to mend.
            Assert.Equal(start == 0, host.Capture.Warnings.Any(w => w.Contains($"\"{key}\"", StringComparison.Ordinal) && w.Contains("repaired", StringComparison.Ordinal)));
        }
    }
}
