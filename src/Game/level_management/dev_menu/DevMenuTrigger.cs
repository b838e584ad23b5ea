using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game.DevMenu;

/// <summary>
/// Opens the hidden developer menu after <see cref="clickCount"/> taps near one screen corner, each within
/// <see cref="duration"/> seconds of unscaled time. A tap that lands on a control (a button of the interface, a
/// kitten, a bed) belongs to that control and is not counted, so a player's quick taps on a button never open the
/// menu. The first trigger made survives scene loads; later ones remove themselves.
/// </summary>
public sealed class DevMenuTrigger : Component
{
    public enum Pivot
    {
        TopLeft = 0,
        TopRight = 1,
        BottomLeft = 2,
        BottomRight = 3,
    }

    public Pivot pivot;

    /// <summary>Screen pixels: a tap counts when it is closer than this to the corner.</summary>
    public float radius = 100f;

    public int clickCount = 5;

    /// <summary>Seconds after which a counted tap is forgotten.</summary>
    public float duration = 2f;

    public DevMenu? devMenuTemplate;

    private Queue<float> _clickTimers = new();
    private DevMenu? _devMenu;

    protected override void OnCreate()
    {
        // Every level scene may hold a trigger; the first one made is kept for the whole run, later ones go.
        if (HasOlderTrigger())
        {
            Enabled = false;
            SceneObject.Destroy(SceneObject);
            return;
        }
        SceneObject.KeepAcrossLoads(SceneObject);
        _clickTimers = new Queue<float>(Math.Max(0, clickCount));
    }

    protected override void OnFrame()
    {
        if (TryGetTapPosition(out var position) && Vector2.Distance(position, CornerPosition()) < radius && !IsOnAControl(position))
        {
            _clickTimers.Enqueue(Time.UnscaledTimeSinceStart);
            if (_clickTimers.Count == clickCount) OpenDevMenu();
        }

        var now = Time.UnscaledTimeSinceStart;
        while (_clickTimers.Count > 0 && now - _clickTimers.Peek() >= duration) _clickTimers.Dequeue();
    }

    private bool HasOlderTrigger()
    {
        foreach (var other in SceneObject.FindAll<DevMenuTrigger>())
            if (other != this && other.Enabled && other.SceneObject.Scene == SceneManager.KeptScene) return true;
        return false;
    }

    private static bool TryGetTapPosition(out Vector2 position)
    {
        if (Input.PointerDown)
        {
            position = Input.PointerPosition;
            return true;
        }
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            position = Input.GetTouch(0).Position;
            return true;
        }
        position = default;
        return false;
    }

    /// <summary>Whether a tap at a screen point is taken by the interface or by a piece of the board.</summary>
    private static bool IsOnAControl(Vector2 position)
    {
        if (UiInput.HandlerAt(position) is not null) return true;
        return Camera.Main is { } camera && Physics.Raycast(camera.ScreenPointToRay(position), out var hit) &&
               hit.SceneObject.GetComponent<ITouchable>() is not null;
    }

    private Vector2 CornerPosition() => pivot switch
    {
        Pivot.TopLeft => new Vector2(0, Input.ScreenHeight),
        Pivot.TopRight => new Vector2(Input.ScreenWidth, Input.ScreenHeight),
        Pivot.BottomLeft => Vector2.Zero,
        _ => new Vector2(Input.ScreenWidth, 0),
    };

    private void OpenDevMenu()
    {
        if (_devMenu is not { IsAlive: true })
        {
            if (devMenuTemplate is null)
            {
                Log.Warning("DevMenuTrigger: devMenuTemplate is not set; the developer menu cannot open.");
                return;
            }
            _devMenu = SceneObject.Copy(devMenuTemplate);
        }
        _devMenu.OpenMenu();
    }
}
