using System.Numerics;
using KittenNap.App.Daily;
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

    public const float WheelStep = 180;
    public const float ToastSeconds = 3.5f;
    public const float FrameMargin = 12;

    private Parts? _parts;
    private LevelMapPlan? _plan;
    private LevelMapLayout _layout = new(0, 0);
    private Button[] _headerButtons = [];
    private Vector2 _laidOutFor = new(-1);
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

    public float MaxScroll => MathF.Max(0, _layout.ContentHeight - GridHeight);

    public int Columns => _layout.Columns;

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
        _layout = new LevelMapLayout(count, parts.Headings.Length);
        for (var i = 0; i < count; i++)
        {
            var index = i;
            parts.Cells[i].Button.Clicked.AddListener(() => Choose(index));
        }
        parts.Header.Back.Clicked.AddListener(GoBack);
        parts.Header.Themes?.Clicked.AddListener(OpenThemeShop);
        parts.Daily?.Play.Clicked.AddListener(PlayDaily);
        parts.ScrollBar.ScrollTo = share => ScrollTo(share * MaxScroll);
        LevelMapLook.Show(parts, plan);
        if (parts.Daily is { } daily) ShowDaily(daily);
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

    private void ShowDaily(DailyCardParts daily)
    {
        _dailyShownFor = DailyLevels.Today;
        DailyCardUi.Show(daily, _dailyShownFor, DailyStreak.Current(), DailyStreak.StarsOn(_dailyShownFor));
    }

    /// <summary>Lays the header and the tiles out for the canvas's size.</summary>
    private void Layout()
    {
        var parts = _parts!;
        var size = parts.Canvas.RectTransform.Size;
        _laidOutFor = size;
        var headerHeight = LevelMapHeaderUi.Arrange(parts.Header, size.X);
        parts.Grid.OffsetMax = new Vector2(0, -headerHeight);
        parts.ScrollBar.Fit(headerHeight);
        _layout.Arrange(parts, _plan!, size.X);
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
            var shown = _layout.TileTop[i] > top && _layout.TileTop[i] < bottom;
            if (parts.Cells[i].Rect.SceneObject.ActiveSelf != shown) parts.Cells[i].Rect.SceneObject.SetActive(shown);
        }
        for (var c = 0; c < parts.Headings.Length; c++)
        {
            var shown = _layout.HeadingTop[c] > _scroll - LevelMapScene.HeadingHeight && _layout.HeadingTop[c] < bottom;
            if (parts.Headings[c].Rect.SceneObject.ActiveSelf != shown) parts.Headings[c].Rect.SceneObject.SetActive(shown);
        }
        var height = MathF.Max(1, _layout.ContentHeight);
        parts.ScrollBar.Show(_scroll / height, GridHeight / height);
        if (_focus >= 0) parts.CellFocus.SceneObject.SetActive(parts.Cells[_focus].Rect.SceneObject.ActiveSelf);
    }

    /// <summary>Scrolls as little as needed to show tile <paramref name="index"/>, and its chapter's heading when it is in the chapter's first row.</summary>
    private void KeepInView(int index)
    {
        var top = _layout.TileTop[index] - (_layout.IsInFirstRow(index) ? LevelMapScene.HeadingHeight : 0) - FrameMargin * 2;
        var bottom = _layout.TileTop[index] + LevelMapScene.CellSize.Y + FrameMargin * 2;
        if (top < _scroll) ScrollTo(top);
        else if (bottom > _scroll + GridHeight) ScrollTo(bottom - GridHeight);
        else ScrollTo(_scroll);
    }

    private void CentreOn(int index) => ScrollTo(_layout.TileTop[index] + LevelMapScene.CellSize.Y / 2 - GridHeight / 2);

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
            return cells > 0 ? _layout.FirstFrom(_scroll) : _focus;
        }
        var beside = _layout.Beside(_focus, step);
        return beside >= 0 ? beside : -1 - (_headerButtons.Length - 1);
    }

    /// <summary>0 for the header's top row (back, themes), 1 for the daily card.</summary>
    private int HeaderRow(int place) => _parts!.Daily is not null && place == _headerButtons.Length - 1 ? 1 : 0;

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
