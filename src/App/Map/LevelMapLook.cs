using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using CatalogueType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Map;

/// <summary>
/// How the map shows the plan: a won tile cream with its best stars, the next one to play green with "Play", another
/// open one mint, a locked one lilac with its padlock; boss levels' numbers in pink; chapters not reached yet faded.
/// </summary>
internal static class LevelMapLook
{
    public static readonly Color MissingStar = new(0.45f, 0.38f, 0.5f, 0.28f);
    public static readonly Color WonFace = new(1f, 0.98f, 0.95f);
    public static readonly Color OpenFace = new(0.84f, 0.95f, 0.88f);
    public static readonly Color ContinueFace = new(0.5f, 0.8f, 0.54f);
    public static readonly Color LockedFace = new(0.86f, 0.83f, 0.88f);
    public static readonly Color BossInk = new(0.8f, 0.3f, 0.42f);

    public static void Show(LevelMapView.Parts parts, LevelMapPlan plan)
    {
        for (var i = 0; i < parts.Cells.Length; i++) ShowTile(parts.Cells[i], plan.Levels[i]);
        for (var c = 0; c < parts.Headings.Length; c++)
        {
            var chapter = plan.Chapters[c];
            var heading = parts.Headings[c];
            var ink = chapter.IsOpen ? UiKit.Ink : UiKit.Ink.WithAlpha(0.45f);
            heading.Title.Color = ink;
            heading.Stars.Color = ink;
            heading.Star.Color = chapter.Stars > 0 ? Color.White : MissingStar;
        }
        parts.Header.Total.Text = $"{plan.TotalStars} / {plan.MaxStars}";
    }

    private static void ShowTile(LevelMapCellParts tile, LevelMapLevel level)
    {
        var isNext = level.IsContinue;
        var locked = level.State == LevelMapState.Locked;
        tile.Face.Color = isNext ? ContinueFace : level.State switch
        {
            LevelMapState.Won => WonFace,
            LevelMapState.Open => OpenFace,
            _ => LockedFace,
        };
        var ink = level.Type == CatalogueType.Boss ? BossInk : UiKit.Ink;
        tile.Number.Color = isNext ? UiKit.Light : locked ? ink.WithAlpha(0.4f) : ink;
        for (var s = 0; s < tile.Stars.Length; s++)
        {
            tile.Stars[s].SceneObject.SetActive(!isNext && !locked);
            tile.Stars[s].Color = s < level.Stars ? Color.White : MissingStar;
        }
        tile.Lock.SceneObject.SetActive(locked);
        tile.Caption.SceneObject.SetActive(isNext);
    }
}
