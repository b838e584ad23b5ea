using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>
/// Says in one short caption what a new thing on the board is for, the first time the player meets it and at the
/// moment it matters: the tutorial's gift bed as it appears, a neutral box when a level first shows one, a mother when
/// she first turns a kitten away, the extra bed when the player is first stuck and the stuck warning has faded. Each
/// caption shows once for the player (kept in the preferences store under "LessonTip_" and its name), in the
/// warnings' place, so that it never covers the board.
/// </summary>
public sealed class LessonTips : Component
{
    public const string KeyPrefix = "LessonTip_";

    public const string GiftBedTip = "A gift: this spare bed takes any kitten";
    public const string NeutralBoxTip = "The plain box takes any kitten for a while";
    public const string MotherTip = "A mother takes only kittens of her colour";
    public const string ExtraBedTip = "Stuck? The extra bed takes any kitten";

    /// <summary>The colour of a caption: a warm light yellow, apart from the warnings' white and red.</summary>
    public static readonly Color TipColour = new(1f, 0.92f, 0.55f);

    public const float TipLifetime = 5f;

    /// <summary>The extra bed's caption waits this long after the stuck warning starts (its lifetime), so the two never crowd.</summary>
    public float extraBedDelay = 5.2f;

    public KittyDecoder? decoder;

    /// <summary>The tutorial's extra-bed lesson; while it is set, its staged dead end is no real one and its bed is the gift.</summary>
    public ExtraBedTutorial? lesson;

    private bool _stuck;

    private readonly EventListener<AngryMomCatEvent> _onAngry;
    private readonly EventListener<GameStuckEvent> _onStuck;
    private readonly EventListener<GameUnstuckEvent> _onUnstuck;

    public LessonTips()
    {
        _onAngry = (_, _) => Show(nameof(MotherTip), MotherTip);
        _onStuck = (_, _) => Stuck();
        _onUnstuck = (_, _) => Unstuck();
    }

    protected override void OnEnable()
    {
        EventBus<AngryMomCatEvent>.AddListener(_onAngry);
        EventBus<GameStuckEvent>.AddListener(_onStuck);
        EventBus<GameUnstuckEvent>.AddListener(_onUnstuck);
    }

    protected override void OnDisable()
    {
        EventBus<AngryMomCatEvent>.RemoveListener(_onAngry);
        EventBus<GameStuckEvent>.RemoveListener(_onStuck);
        EventBus<GameUnstuckEvent>.RemoveListener(_onUnstuck);
    }

    protected override void OnFirstFrame()
    {
        if (decoder is not null && HasNeutralBox(decoder)) Show(nameof(NeutralBoxTip), NeutralBoxTip);
    }

    private void Stuck()
    {
        if (lesson is not null) return;
        _stuck = true;
        Invoke(nameof(ExtraBedWhileStuck), extraBedDelay);
    }

    private void Unstuck()
    {
        _stuck = false;
        if (lesson is not null) Show(nameof(GiftBedTip), GiftBedTip);
    }

    /// <summary>The extra bed's caption, if the player is still stuck once the stuck warning has faded.</summary>
    public void ExtraBedWhileStuck()
    {
        if (_stuck) Show(nameof(ExtraBedTip), ExtraBedTip);
    }

    private static void Show(string name, string text)
    {
        var key = KeyPrefix + name;
        if (Prefs.GetInt(key, 0) != 0) return;
        Prefs.SetInt(key, 1);
        WarningTextManager.Post(new SendWarningEvent(text, TipColour, TipLifetime));
    }

    private static bool HasNeutralBox(KittyDecoder decoder)
    {
        foreach (var box in decoder.CatBoxes)
        {
            if (box is null || box.kittenBeds.Length == 0) continue;
            if (box.kittenBeds[0] is { touchableColor: TouchableColor.none } && box.beds.Length > 0 && box.beds[0] is { ActiveSelf: true }) return true;
        }
        return false;
    }
}
