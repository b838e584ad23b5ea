using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The editor's "Add to level pack" button: while the level is encoded it hands the last code to the level pack and,
/// when that is done, says which level it wrote, or why it did not. One addition at a time.
/// </summary>
public sealed class LevelPackAdder : Component
{
    public const string Adding = "Adding to the level pack...";
    public const string NoPack = "The level pack cannot be written from here.";

    public LevelEncoder? encoder;
    public EditorObjsManager? editor;

    private Task<LevelPackResult>? _pending;

    public void AddToLevelPack()
    {
        if (_pending is not null || editor is not { isReadyForSave: true } || encoder is null) return;
        if (LevelPack.Current is not { } pack)
        {
            EditorWarning.Send(this, NoPack, EditorWarning.Red);
            return;
        }
        EditorWarning.Send(this, Adding);
        _pending = pack.AddAsync(encoder.levelCode);
    }

    protected override void OnFrame()
    {
        if (_pending is not { IsCompleted: true } done) return;
        _pending = null;
        var result = done.IsCompletedSuccessfully ? done.Result : new LevelPackResult(false, "The level pack could not be written: " + done.Exception?.GetBaseException().Message);
        if (result.Added) LevelPack.Current?.Refresh();
        EditorWarning.Send(this, result.Message, result.Added ? EditorWarning.Green : EditorWarning.Red);
    }
}
