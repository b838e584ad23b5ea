using System.Numerics;
using KittenNap.App.Daily;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.DevMenu;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Map;

/// <summary>
/// Lays the level map out for the window and plays it. The tiles stand in rows of as many as the window's width
/// holds (three to ten), each chapter under its heading, and scroll under the header: the wheel, the scroll bar, and
/// the keyboard's focus, which follows a warm frame and is kept in view. Arrows move the focus over the tiles (up from
/// the first row into the header), Tab and Shift+Tab go through every control, Home and End to the first and the
/// last open level, Enter or Space plays, Esc goes back. A tile plays its level (the level waiting below when it is
/// that one, the progress when it is the next one, a replay when it was won); a locked one says what opens it.
/// Back returns to the level screen below, or goes on with the progress when the map stands alone.
/// </summary>
public sealed class LevelMapView : Component
{
    internal sealed record Parts(
        Canvas Canvas, RectTransform Grid, RectTransform Content, LevelMapCellParts[] Cells, LevelMapHeadingParts[] Headings,
        RectTransform CellFocus, LevelMapHeaderUi.Parts Header, LevelMapScrollBar ScrollBar, SceneObject Toast, TextLabel ToastText)
    {
        public DailyCardParts? Daily => Header.Daily;
    }

    public static readonly Color MissingStar = new(0.45f, 0.38f, 0.5f, 0.28f);
    private static readonly Color WonFace = new(1f, 0.98f, 0.95f);
    private static readonly Color OpenFace = new(0.84f, 0.95f, 0.88f);
    private static readonly Color ContinueFace = new(0.5f, 0.8f, 0.54f);
    private static readonly Color LockedFace = new(0.86f, 0.83f, 0.88f);
    private static readonly Color BossInk = new(0.8f, 0.3f, 0.42f);

    public const float WheelStep = 180;
    public const float ToastSeconds = 3.5f;
    public const int MinColumns = 3;
    public const int MaxColumns = 10;
    public const float SideRoom = 60;
    public const float TopRoom = 24;
    public const float ChapterGap = 40;
    public const float BottomRoom = 90;
    public const float FrameMargin = 12;

    private Parts? _parts;
    private LevelMapPlan? _plan;
    private Button[] _headerButtons = [];
    private float[] _cellTop = [];
    private int[] _cellRow = [];
    private int[] _cellColumn = [];
    private float[] _headingTop = [];
    private readonly List<int> _rowFirst = new();
    private Vector2 _laidOutFor = new(-1);
    private float _contentHeight;
    private float _scroll;
    private DateOnly _dailyShownFor;

    // The focused control: a tile (0 ..) or a button of the header (-1 - its place).
    private int _focus;

    private float _toastUntil = -1;

    /// <summary>The tile that has the keyboard focus, or -1 when a button of the header has it.</summary>
    public int FocusedLevel => _focus;

    /// <summary>The button of the header that has the focus, if any.</summary>
    public Button? FocusedButton => _focus < 0 && -1 - _focus < _headerButtons.Length ? _headerButtons[-1 - _focus] : null;

    /// <summary>How far the map is scrolled, in canvas units from its top.</summary>
    public float Scroll => _scroll;

    public float MaxScroll => MathF.Max(0, _contentHeight - GridHeight);

    public int Columns { get; private set; }

    public LevelMapPlan? Plan => _plan;

    internal Parts? Ui => _parts;

    /// <summary>Whether the message line shows, and what it says.</summary>
    public string? Message => _parts is { Toast.ActiveSelf: true } parts ? parts.ToastText.Text : null;

    private float GridHeight => _parts?.Grid.Size.Y ?? 0;

    internal void Init(Parts parts, LevelMapPlan plan)
    {
        _parts = parts;
        _plan = plan;
        _headerButtons = new[] { parts.Header.Back, parts.Header.Themes, parts.Daily?.Play }.OfType<Button>().ToArray();
        var count = parts.Cells.Length;
        _cellTop = new float[count];
        _cellRow = new int[count];
        _cellColumn = new int[count];
        _headingTop = new float[parts.Headings.Length];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            parts.Cells[i].Button.Clicked.AddListener(() => Choose(index));
        }
        parts.Header.Back.Clicked.AddListener(GoBack);
        parts.Header.Themes?.Clicked.AddListener(OpenThemeShop);
        parts.Daily?.Play.Clicked.AddListener(PlayDaily);
        parts.ScrollBar.ScrollTo = share => ScrollTo(share * MaxScroll);
        ShowPlan();
        _focus = count == 0 ? -1 : Math.Clamp(StartLevel(plan), 0, count - 1);
    }

    protected override void OnEnable() => KeyboardOverlays.Add(this);

    protected override void OnDisable() => KeyboardOverlays.Remove(this);

    protected override void OnFirstFrame()
    {
        Layout();
        if (_focus >= 0) CentreOn(_focus);
        PlaceFocus();
    }

    protected override void OnFrame()
    {
        if (_parts is null) return;
        if (_parts.Canvas.RectTransform.Size != _laidOutFor)
        {
            Layout();
            if (_focus >= 0) KeepInView(_focus);
        }
        if (_parts.Daily is { } daily && DailyLevels.Today != _dailyShownFor) ShowDaily(daily);
        if (_toastUntil >= 0 && Time.UnscaledTimeSinceStart >= _toastUntil)
        {
            _toastUntil = -1;
            _parts.Toast.SetActive(false);
        }
        if (Input.ScrollDelta != 0) ScrollTo(_scroll - Input.ScrollDelta * WheelStep);
        if (!DevMenuControls.HoldsKeyboard) Keys();
    }

    /// <summary>The tile the map opens on: where the progress goes on, else the level on screen, else the last won.</summary>
    private static int StartLevel(LevelMapPlan plan)
    {
        if (plan.ContinueIndex >= 0) return plan.ContinueIndex;
        if (LevelServiceLocator.Instance.ActiveLoader is { CurrentLevelIndex: >= 0 } loader) return loader.CurrentLevelIndex;
        for (var i = plan.Levels.Count - 1; i >= 0; i--)
            if (plan.Levels[i].State == LevelMapState.Won) return i;
        return 0;
    }

    private void ShowPlan()
    {
        var parts = _parts!;
        var plan = _plan!;
        for (var i = 0; i < parts.Cells.Length; i++) ShowCell(parts.Cells[i], plan.Levels[i]);
        for (var c = 0; c < parts.Headings.Length; c++)
        {
            var chapter = plan.Chapters[c];
            var heading = parts.Headings[c];
            var ink = chapter.IsOpen ? KittenNap.App.Screens.UiKit.Ink : KittenNap.App.Screens.UiKit.Ink.WithAlpha(0.45f);
            heading.Title.Color = ink;
            heading.Stars.Color = ink;
            heading.Star.Color = chapter.Stars > 0 ? Color.White : MissingStar;
        }
        parts.Header.Total.Text = $"{plan.TotalStars} / {plan.MaxStars}";
        if (parts.Daily is { } daily) ShowDaily(daily);
    }

    private static void ShowCell(LevelMapCellParts cell, LevelMapLevel level)
    {
        var isNext = level.IsContinue;
        var locked = level.State == LevelMapState.Locked;
        cell.Face.Color = isNext ? ContinueFace : level.State switch
        {
            LevelMapState.Won => WonFace,
            LevelMapState.Open => OpenFace,
            _ => LockedFace,
        };
        var ink = level.Type == Mavrin.Velkor.LevelManagement.LevelType.Boss ? BossInk : KittenNap.App.Screens.UiKit.Ink;
        cell.Number.Color = isNext ? KittenNap.App.Screens.UiKit.Light : locked ? ink.WithAlpha(0.4f) : ink;
        for (var s = 0; s < cell.Stars.Length; s++)
        {
            cell.Stars[s].SceneObject.SetActive(!isNext && !locked);
            cell.Stars[s].Color = s < level.Stars ? Color.White : MissingStar;
        }
        cell.Lock.SceneObject.SetActive(locked);
        cell.Caption.SceneObject.SetActive(isNext);
    }

    private void ShowDaily(DailyCardParts daily)
    {
        _dailyShownFor = DailyLevels.Today;
        DailyCardUi.Show(daily, _dailyShownFor, DailyStreak.Current(), DailyStreak.StarsOn(_dailyShownFor));
    }

    /// <summary>Places headings and tiles for the canvas's width: as many tiles a row as fit, every chapter from a new row.</summary>
    private void Layout()
    {
        var parts = _parts!;
        var plan = _plan!;
        var size = parts.Canvas.RectTransform.Size;
        _laidOutFor = size;
        var headerHeight = LevelMapHeaderUi.Arrange(parts.Header, size.X);
        parts.Grid.OffsetMax = new Vector2(0, -headerHeight);
        parts.ScrollBar.Fit(headerHeight);
        var cell = LevelMapScene.CellSize;
        var gap = LevelMapScene.CellGap;
        Columns = Math.Clamp((int)((size.X - 2 * SideRoom + gap) / (cell.X + gap)), MinColumns, MaxColumns);
        var blockWidth = Columns * cell.X + (Columns - 1) * gap;
        _rowFirst.Clear();
        var y = TopRoom;
        for (var c = 0; c < plan.Chapters.Count; c++)
        {
            var chapter = plan.Chapters[c];
            var heading = parts.Headings[c].Rect;
            _headingTop[c] = y;
            heading.SizeDelta = new Vector2(blockWidth, LevelMapScene.HeadingHeight);
            heading.AnchoredPosition = new Vector2(0, -y - LevelMapScene.HeadingHeight / 2);
            y += LevelMapScene.HeadingHeight;
            for (var k = 0; k < chapter.Count; k++)
            {
                var i = chapter.First + k;
                var column = k % Columns;
                if (column == 0) _rowFirst.Add(i);
                _cellRow[i] = _rowFirst.Count - 1;
                _cellColumn[i] = column;
                _cellTop[i] = y + k / Columns * (cell.Y + gap);
                parts.Cells[i].Rect.AnchoredPosition = new Vector2(-blockWidth / 2 + cell.X / 2 + column * (cell.X + gap), -_cellTop[i] - cell.Y / 2);
            }
            y += (chapter.Count + Columns - 1) / Columns * (cell.Y + gap) - gap + ChapterGap;
        }
        _contentHeight = y - ChapterGap + BottomRoom;
        parts.Content.SizeDelta = new Vector2(blockWidth, _contentHeight);
        ScrollTo(_scroll);
        PlaceFocus();
    }

    private void ScrollTo(float scroll)
    {
        if (_parts is not { } parts) return;
        _scroll = Math.Clamp(scroll, 0, MaxScroll);
        parts.Content.AnchoredPosition = new Vector2(0, _scroll);
        var top = _scroll - LevelMapScene.CellSize.Y;
        var bottom = _scroll + GridHeight;
        for (var i = 0; i < parts.Cells.Length; i++)
        {
            var shown = _cellTop[i] > top && _cellTop[i] < bottom;
            if (parts.Cells[i].Rect.SceneObject.ActiveSelf != shown) parts.Cells[i].Rect.SceneObject.SetActive(shown);
        }
        for (var c = 0; c < parts.Headings.Length; c++)
        {
            var shown = _headingTop[c] > _scroll - LevelMapScene.HeadingHeight && _headingTop[c] < bottom;
            if (parts.Headings[c].Rect.SceneObject.ActiveSelf != shown) parts.Headings[c].Rect.SceneObject.SetActive(shown);
        }
        var height = MathF.Max(1, _contentHeight);
        parts.ScrollBar.Show(_scroll / height, GridHeight / height);
        if (_focus >= 0) parts.CellFocus.SceneObject.SetActive(parts.Cells[_focus].Rect.SceneObject.ActiveSelf);
    }

    /// <summary>Scrolls as little as needed to show tile <paramref name="index"/>, and its chapter's heading when it is in the chapter's first row.</summary>
    private void KeepInView(int index)
    {
        var top = _cellTop[index] - (IsFirstRowOfChapter(index) ? LevelMapScene.HeadingHeight : 0) - FrameMargin * 2;
        var bottom = _cellTop[index] + LevelMapScene.CellSize.Y + FrameMargin * 2;
        if (top < _scroll) ScrollTo(top);
        else if (bottom > _scroll + GridHeight) ScrollTo(bottom - GridHeight);
        else ScrollTo(_scroll);
    }

    private void CentreOn(int index) => ScrollTo(_cellTop[index] + LevelMapScene.CellSize.Y / 2 - GridHeight / 2);

    private bool IsFirstRowOfChapter(int index) => _plan!.ChapterOf(index).First + Columns > index;

    private void Keys()
    {
        if (Input.KeyDown(Key.Escape))
        {
            GoBack();
            return;
        }
        if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space))
        {
            if (FocusedButton is { } button) button.Click();
            else if (_focus >= 0) Choose(_focus);
            return;
        }
        var shift = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
        var next = Input.KeyDown(Key.Tab) ? Cycle(shift ? -1 : 1)
            : Input.KeyDown(Key.Left) ? Sideways(-1)
            : Input.KeyDown(Key.Right) ? Sideways(1)
            : Input.KeyDown(Key.Up) ? Vertical(-1)
            : Input.KeyDown(Key.Down) ? Vertical(1)
            : Input.KeyDown(Key.Home) ? 0
            : Input.KeyDown(Key.End) ? LastOpen()
            : int.MinValue;
        if (next == int.MinValue || _parts!.Cells.Length == 0 && next >= 0) return;
        Focus(next);
    }

    /// <summary>Moves the focus to <paramref name="target"/> (a tile, or -1 - a header button's place) and keeps it in view.</summary>
    private void Focus(int target)
    {
        _focus = target;
        if (_focus >= 0) KeepInView(_focus);
        PlaceFocus();
    }

    private int Cycle(int step)
    {
        var total = _headerButtons.Length + _parts!.Cells.Length;
        if (total == 0) return _focus;
        var place = _focus < 0 ? -1 - _focus : _headerButtons.Length + _focus;
        place = ((place + step) % total + total) % total;
        return place < _headerButtons.Length ? -1 - place : place - _headerButtons.Length;
    }

    private int Sideways(int step)
    {
        if (_focus >= 0) return Math.Clamp(_focus + step, 0, _parts!.Cells.Length - 1);
        // In the header: the back button and the theme shop's share a row; the daily card has its own.
        var place = -1 - _focus;
        var row = HeaderRow(place);
        var candidate = place + step;
        return candidate >= 0 && candidate < _headerButtons.Length && HeaderRow(candidate) == row ? -1 - candidate : _focus;
    }

    private int Vertical(int step)
    {
        var cells = _parts!.Cells.Length;
        if (_focus < 0)
        {
            var place = -1 - _focus;
            if (step < 0) return HeaderRow(place) == 1 ? -1 : _focus;
            if (HeaderRow(place) == 0 && _parts.Daily is not null) return -1 - (_headerButtons.Length - 1);
            return cells > 0 ? FirstShownTile() : _focus;
        }
        var row = _cellRow[_focus] + step;
        if (row < 0) return -1 - (_headerButtons.Length - 1);
        if (row >= _rowFirst.Count) return _focus;
        // The tile in that row nearest the same column.
        var first = _rowFirst[row];
        var last = row + 1 < _rowFirst.Count ? _rowFirst[row + 1] - 1 : cells - 1;
        return Math.Min(first + _cellColumn[_focus], last);
    }

    /// <summary>0 for the header's top row (back, themes), 1 for the daily card.</summary>
    private int HeaderRow(int place) => _parts!.Daily is not null && place == _headerButtons.Length - 1 ? 1 : 0;

    private int FirstShownTile()
    {
        for (var i = 0; i < _cellTop.Length; i++)
            if (_cellTop[i] >= _scroll) return i;
        return 0;
    }

    private int LastOpen()
    {
        var plan = _plan!;
        for (var i = plan.Levels.Count - 1; i >= 0; i--)
            if (plan.Levels[i].IsPlayable) return i;
        return 0;
    }

    private void PlaceFocus()
    {
        if (_parts is not { } parts) return;
        var button = FocusedButton;
        var headerFocus = parts.Header.Focus;
        headerFocus.SceneObject.SetActive(button is not null);
        parts.CellFocus.SceneObject.SetActive(_focus >= 0 && parts.Cells[_focus].Rect.SceneObject.ActiveSelf);
        if (button is not null) Ring(headerFocus, button.SceneObject.GetComponent<RectTransform>()!, headerFocus.ParentRect!);
        else if (_focus >= 0) Ring(parts.CellFocus, parts.Cells[_focus].Rect, parts.Content);
    }

    /// <summary>Sets the frame round <paramref name="target"/>, in the frame's own parent's space.</summary>
    private static void Ring(RectTransform frame, RectTransform target, RectTransform frameParent)
    {
        var rect = target.ScreenRect;
        if (!frameParent.ScreenToLocal(rect.Center, out var centre)) return;
        var scale = frameParent.Transform.LossyScale;
        var size = new Vector2(rect.Width / MathF.Max(1e-6f, scale.X), rect.Height / MathF.Max(1e-6f, scale.Y));
        frame.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        frame.Pivot = new Vector2(0.5f);
        frame.SizeDelta = size + new Vector2(FrameMargin * 2);
        // Anchored at the parent's centre: the offset from it, in the parent's units.
        var parentCentre = frameParent.LocalRect.Center;
        frame.AnchoredPosition = centre - parentCentre;
    }

    /// <summary>Plays the level of tile <paramref name="index"/>, or says why it cannot be played yet.</summary>
    private void Choose(int index)
    {
        if (_plan is not { } plan || LevelServiceLocator.Instance.ActiveLoader is not { } loader) return;
        if (_focus != index) Focus(index);
        if (Below() is { dailyPuzzle: null, IsWon: false } below && loader.CurrentLevelIndex == index && plan.Refusal(index) is null)
        {
            Resume(below);
            return;
        }
        if (plan.Play(index, loader) is { } refusal) Say(refusal);
    }

    /// <summary>Back to the level screen below, as it was; on its own, on with the progress.</summary>
    private void GoBack()
    {
        if (Below() is not null) SceneManager.UnloadSceneAsync(SceneObject.Scene!);
        else LevelServiceLocator.Instance.ActiveLoader?.ContinueProgress();
    }

    private void Resume(GameManager below)
    {
        below.TogglePauseMenu(false);
        SceneManager.UnloadSceneAsync(SceneObject.Scene!);
    }

    private void OpenThemeShop()
    {
        if (SceneManager.IsRegistered(LevelMapScene.ThemeShopScene)) SceneManager.LoadScene(LevelMapScene.ThemeShopScene);
    }

    /// <summary>Plays today's daily puzzle: the one waiting below when it is today's, else a new one, unless it cannot be made.</summary>
    private void PlayDaily()
    {
        var today = DailyLevels.Today;
        if (Below() is { dailyPuzzle: { } run, IsWon: false } below && run.Day == today)
        {
            Resume(below);
            return;
        }
        if (DailyPuzzleScene.Refusal(today) is { } refusal)
        {
            Say(refusal);
            return;
        }
        SceneManager.LoadScene(DailyPuzzleScene.Name);
    }

    /// <summary>The level screen waiting below the map, if any.</summary>
    private GameManager? Below()
    {
        foreach (var game in SceneObject.FindAll<GameManager>())
            if (game.SceneObject.Scene != SceneObject.Scene) return game;
        return null;
    }

    /// <summary>Shows <paramref name="message"/> at the bottom of the map for a few seconds.</summary>
    public void Say(string message)
    {
        if (_parts is null) return;
        Log.Info("Level map: " + message);
        _parts.ToastText.Text = message;
        _parts.Toast.SetActive(true);
        _toastUntil = Time.UnscaledTimeSinceStart + ToastSeconds;
    }
}
