using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>
/// The editor's element table, read from its authored asset. An element that names no visual, tool button or
/// pop-up of its own gets those made from its look, once, so an author adds an element with data alone.
/// </summary>
public static class EditorContent
{
    public const string TablePath = "Editor/LevelTileObjects";

    private static readonly HashSet<LevelElement> Completed = new(ReferenceEqualityComparer.Instance);

    static EditorContent() => EngineState.OnReset(Completed.Clear);

    /// <summary>The element table with every element's templates in place; null, with an error, when the asset is missing.</summary>
    public static LevelTileObjects? Table()
    {
        var table = Resources.Load<LevelTileObjects>(TablePath);
        if (table is null)
        {
            Log.Error($"The editor's element table '{TablePath}' is missing or damaged; the editor has no tools.");
            return null;
        }
        foreach (var element in table.levelElements)
            if (element is not null) Complete(element);
        return table;
    }

    private static void Complete(LevelElement element)
    {
        if (!Completed.Add(element)) return;
        element.elementObj ??= ElementVisuals.Build(element);
        var look = element.look;
        var needsPopUp = look.variants.Length > 1 || look.otherDataSlots > 0;
        if (needsPopUp) element.toolPopUpObj ??= ToolTemplates.PopUp(element);
        element.toolBtnObj ??= ToolTemplates.Button(element, element.toolPopUpObj is not null);
        if (look.otherDataSlots > 0) element.toolOtherDataObj ??= element.toolPopUpObj?.otherDataHolder;
    }
}
