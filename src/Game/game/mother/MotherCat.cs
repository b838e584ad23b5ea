using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>
/// The mother of a coloured cat box. She waits for every kitten of her colour in the level to come home: a love
/// face for each arrival, an angry face when a bed of her colour refuses a kitten, eyes on the moving kitten while
/// some of hers are missing, and sleep once the last one is home. She only reacts to events.
/// </summary>
public class MotherCat : Component
{
    public TouchableColor catType;
    public SpriteDisplay? bodySp;
    public SpriteDisplay? faceSp;
    public EyeTracking? eyeTrack;
    [NotSerialized] public MotherCatVisual? myVisual;
    public CatManager? catManager;

    /// <summary>Her own bed in the box.</summary>
    public Bed? bed;

    /// <summary>Kittens of her colour in the level not yet asleep in a bed of her colour.</summary>
    public int missingChildCount;

    /// <summary>Love-face returns still pending; -1 once all her kittens are home.</summary>
    public int faceChangeRequestCount;

    /// <summary>Angry-face returns still pending.</summary>
    public int faceAngerChangeRequestCount;

    public ParticleEffect? heartParticle;
    [NotSerialized] public PunchTween? facePunchTween;
    [NotSerialized] public PunchTween? punchTween;

    protected override void OnCreate()
    {
        myVisual = catManager?.GetMotherVisual(catType);
        if (bodySp is not null) bodySp.Sprite = myVisual?.idleSp;
        ShowFace(myVisual?.faceSp);
    }

    protected override void OnEnable()
    {
        EventBus<LookAtEvent>.AddListener(LookToTarget);
        EventBus<DontLookEvent>.AddListener(DontLook);
        EventBus<CatInTruePositionEvent>.AddListener(CatCheck);
        EventBus<AngryMomCatEvent>.AddListener(AngerCat);
        EventBus<MoveUndoneEvent>.AddListener(KittenLeft);
    }

    protected override void OnDisable()
    {
        EventBus<LookAtEvent>.RemoveListener(LookToTarget);
        EventBus<DontLookEvent>.RemoveListener(DontLook);
        EventBus<CatInTruePositionEvent>.RemoveListener(CatCheck);
        EventBus<AngryMomCatEvent>.RemoveListener(AngerCat);
        EventBus<MoveUndoneEvent>.RemoveListener(KittenLeft);
    }

    public void AngerCat(object sender, AngryMomCatEvent e)
    {
        if (e.catType != catType) return;
        ShowFace(myVisual?.angryFaceSp);
        facePunchTween?.Kill(complete: true);
        if (faceSp is not null)
            facePunchTween = Tween.PunchScale(faceSp.Transform, new Vector3(0.1f), 0.3f, vibrato: 0, elasticity: 0);
        PunchCat();
        faceAngerChangeRequestCount++;
        Invoke(nameof(CalmDown), 1f);
    }

    public void PunchCat()
    {
        punchTween?.Kill(complete: true);
        punchTween = Tween.PunchScale(Transform, new Vector3(0.07f), 0.4f, vibrato: 0, elasticity: 0.4f);
    }

    /// <summary>Only the last of several quick refusals turns the face back.</summary>
    public void CalmDown()
    {
        faceAngerChangeRequestCount--;
        if (faceAngerChangeRequestCount == 0)
            ShowFace(missingChildCount != 0 ? myVisual?.faceSp : myVisual?.sleepFaceSp);
    }

    public void CatCheck(object sender, CatInTruePositionEvent e)
    {
        if (e.catType != catType) return;
        missingChildCount--;
        ShowFace(myVisual?.loveFaceSp);
        heartParticle?.Play();
        faceChangeRequestCount++;
        Invoke(nameof(SetFaceNormal), 1f);
        if (missingChildCount != 0) return;
        bed?.BedTrueCondition();
        // From -1 the pending returns only count further down, so the normal face never comes back.
        faceChangeRequestCount = -1;
        if (eyeTrack is not null) eyeTrack.shouldLook = false;
        Invoke(nameof(SetFaceSleep), 0.5f);
    }

    /// <summary>
    /// A kitten of hers that had come home was sent back by an undo: one more is missing. She waits again as before it
    /// came, awake (her bed loses its home look) and with her waiting face, unless she is still cross.
    /// </summary>
    public void KittenLeft(object sender, MoveUndoneEvent e)
    {
        if (!e.leftHome || e.catType != catType) return;
        var wasAsleep = missingChildCount == 0;
        missingChildCount++;
        CancelInvoke(nameof(SetFaceNormal));
        CancelInvoke(nameof(SetFaceSleep));
        faceChangeRequestCount = 0;
        if (wasAsleep) bed?.ShowOwnVisual();
        if (faceAngerChangeRequestCount == 0) ShowFace(myVisual?.faceSp);
    }

    public void SetFaceNormal()
    {
        faceChangeRequestCount--;
        if (faceChangeRequestCount == 0) ShowFace(myVisual?.faceSp);
    }

    public void SetFaceSleep() => ShowFace(myVisual?.sleepFaceSp);

    public void DontLook(object sender, DontLookEvent e)
    {
        if (eyeTrack is not null) eyeTrack.shouldLook = false;
    }

    public void LookToTarget(object sender, LookAtEvent e)
    {
        if (missingChildCount <= 0 || eyeTrack is null) return;
        eyeTrack.target = e.target;
        eyeTrack.shouldLook = true;
    }

    private void ShowFace(Sprite? sprite)
    {
        if (faceSp is not null) faceSp.Sprite = sprite;
    }
}
