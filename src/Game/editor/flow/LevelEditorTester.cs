using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Takes a level from the editor ("EditorLevel") to its test scene ("EditorLevelTester") and back. The code travels
/// in the preferences under "TestLevelId"; coming back, the editor decodes it again a second after it opens, so the
/// author finds the grid, name and settings as they left them.
/// </summary>
public sealed class LevelEditorTester : Component
{
    public const string TestLevelIdKey = "TestLevelId";
    public const float DecodeDelay = 1f;

    public editorLevel _editorLevel;

    /// <summary>Set when the author comes back from the test scene; lives for the process, not in the preferences.</summary>
    public static bool isTesting;

    public LevelEncoder? _levelEncoder;
    public LevelDecoder? _levelDecoder;

    /// <summary>Switched on once the test level is built.</summary>
    public SceneObject[] neededObj = [];

    public InGameDecoder? _inGameDecoder;
    public InGameDeceodeHolder? _deceodeHolder;
    public LevelTileObjects? lvlTileObjs;

    static LevelEditorTester() => EngineState.OnReset(() => isTesting = false);

    /// <summary>The code the test scene plays: what the editor stored, empty when it stored none.</summary>
    public static string StoredCode => Prefs.GetString(TestLevelIdKey, "");

    protected override void OnFirstFrame()
    {
        if (_editorLevel == editorLevel.Creator)
        {
            if (!isTesting) return;
            isTesting = false;
            EditorWarning.Send(this, EditorFlowMessages.WaitForDecoding);
            Invoke(nameof(SetLevel), DecodeDelay);
            return;
        }
        StartTest();
    }

    /// <summary>The test button: stores the last code and opens the test scene.</summary>
    public void TestThisLevel()
    {
        if (lvlTileObjs is not { isTestButtonActive: true })
        {
            EditorWarning.Send(this, EditorFlowMessages.TestNotAvailable, EditorWarning.Red);
            return;
        }
        Prefs.SetString(TestLevelIdKey, _levelEncoder?.levelCode ?? "");
        SceneManager.LoadScene(EditorScenes.Tester);
    }

    /// <summary>The test scene's back button.</summary>
    public void GoBackToCreating()
    {
        isTesting = true;
        SceneManager.LoadScene(EditorScenes.Creator);
    }

    /// <summary>Plays the stored code again from its start.</summary>
    public void RestartTest() => SceneManager.LoadScene(EditorScenes.Tester);

    /// <summary>Puts the stored code into the code field and decodes it.</summary>
    public void SetLevel()
    {
        if (_levelDecoder?.lvlCodeIF is { } field) field.Text = StoredCode;
        _levelDecoder?.CheckForDecode();
    }

    /// <summary>Builds the stored code's grid in the holder, then rebuilds it for play.</summary>
    private void StartTest()
    {
        var code = StoredCode;
        if (_inGameDecoder is not null)
        {
            var holders = _inGameDecoder.decodeObj.Length;
            // Nothing was encoded yet, or the stored text is damaged: the scene says so and shows an empty grid.
            if (!LevelCodeChecks.ForPlayTime(code, _inGameDecoder.decodedObjCount, holders).Accepted)
            {
                EditorWarning.Send(this, LevelCodeMessages.WrongFormat, EditorWarning.Red);
                return;
            }
            _inGameDecoder.levelCode = code;
            _inGameDecoder.Decode();
        }
        foreach (var obj in neededObj) obj?.SetActive(true);
        _deceodeHolder?.SetAgain();
    }
}
