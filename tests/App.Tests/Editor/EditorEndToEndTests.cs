/*
 * Takes one level round the whole editor loop on a headless host: painted by taps, encoded, won in
 * the test scene with the solver's moves, and back in the editor. Each stage needs the one before
 * it, as the test scene plays the encoded level and the way back opens with the win. Values saved
 * along the way are compared at the end, so the grid must return as painted and the player's
 * progress must not move.
 */
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.LevelManagement;
using static KittenNap.App.Tests.Editor.EditorOnScreen;

namespace KittenNap.App.Tests.Editor;

public class EditorEndToEndTests
{
    [Fact]
    public void An_author_paints_a_cat_level_encodes_it_wins_it_in_the_test_scene_and_comes_back_to_it()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        // Read once the first level is up and before the editor opens, as the baseline for the
        // closing checks.
        var progress = LevelServiceLocator.Instance.ActiveLoader!.VirtualCurrentLevelIndex;
        var wonBefore = Mavrin.Velkor.Core.PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value;

        var editor = EditorOnScreen.Open(host);
        editor.NameField.Text = "Three boxes";
        editor.ChooseInPopUp(Box, (int)TouchableColor.black, (int)TouchableColor.white, (int)TouchableColor.black);
        editor.TapCell(1, 1);
        editor.ChooseInPopUp(Box, (int)TouchableColor.white, (int)TouchableColor.black, 0);
        editor.TapCell(1, 4);
        editor.ChooseInPopUp(Box, 0, (int)TouchableColor.white);
        editor.TapCell(4, 2);
        editor.TakeTool(Wall);
        editor.Stroke((6, 0), (6, 1), (6, 2));
        editor.Tap(editor.ButtonNamed("Encode Button"));
        // Taken after encoding, so the final comparison is with the grid as it stood when the
        // level was encoded.
        var painted = editor.Texts();
        Assert.True(editor.Editor.isReadyForSave);
        editor.Tap(editor.ButtonNamed("Test Button"));
        host.Step(3);

        // The test scene is the level screen around the boxes the cat puzzle's decoder built from the code.
        var level = LevelOnScreen.Find(host);
        Assert.Equal(3, level.Decoder.CatBoxCount);
        Assert.Equal(4, level.Decoder.totalKittyCount);
        Assert.Equal("Three boxes", level.Game.SceneObject.Scene!.RootObjects.SelectMany(r => r.GetComponentsInChildren<TextLabel>()).First(l => l.SceneObject.Name == "Level Label").Text);
        var solution = PuzzleSolver.Solve(level.Board);
        // The level must be winnable without the extra bed, as the test plays only the solver's
        // moves.
        Assert.Equal(Winnability.WithoutExtraBed, solution.Verdict);
        level.PlayAll(solution.Solution);
        host.StepSeconds(1.6);
        // In the test scene this button leads back to the editor.
        var next = SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!;
        Assert.True(next.IsActiveAndEnabled);
        LevelOnScreen.TapUi(host, next);
        host.Step(2);

        // Attach picks up the editor that the button brought back, so the texts compared below are
        // what the return itself restored.
        var back = EditorOnScreen.Attach(host);
        host.StepSeconds(1.1);
        Assert.Equal(painted, back.Texts());
        Assert.Equal("Three boxes", back.NameField.Text);
        // Playing a level in the editor is no step in the player's progress.
        Assert.Equal(progress, LevelServiceLocator.Instance.ActiveLoader!.VirtualCurrentLevelIndex);
        Assert.Equal(wonBefore, Mavrin.Velkor.Core.PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value);
    }
}
