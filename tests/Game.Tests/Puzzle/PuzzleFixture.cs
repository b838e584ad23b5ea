/*
 * Builds a playable board in code and gives tests short calls to tap, step time and read the
 * parts. Load boots the sound, haptic and event modules, attaches the journal, registers the scene
 * builder and starts the host, which calls Build. Build refills Boxes and the other part
 * properties, so references taken before a LoadAgain belong to the old board. The options set at
 * creation are read while building and apply to each board the fixture loads.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>
/// A small level built in code: a camera looking along +Z, the level's input object with its gate, a separate
/// object with the level's copy of the input manager, cat boxes stacked from the top, a stuck checker, and on
/// request the extra-bed button with its hidden neutral bed. Kittens sit nearer the camera than their beds;
/// a bed is tapped below the kitten that sits in it.
/// </summary>
internal sealed class PuzzleFixture : IDisposable
{
    public const string ScenePath = "Fixture/Board";
    public const string EmptyScenePath = "Fixture/Empty";
    private const float BoxSpacing = 3.6f;
    private const float SlotSpacing = 1.2f;

    public HeadlessHost Host { get; }
    public EventJournal Events { get; private set; } = null!;
    public Dictionary<string, int> StartingListenerCounts { get; private set; } = null!;
    /// <summary>
    /// Built on first use, after the initialiser has set CatsMissing, and then shared by the
    /// kittens and mothers of each board this fixture loads.
    /// </summary>
    public CatManager Cats => _cats ??= FixtureArt.Cats(CatsMissing);

    /// <summary>A colour the cat visuals leave out.</summary>
    public TouchableColor? CatsMissing { get; init; }

    private CatManager? _cats;

    public List<BoxParts> Boxes { get; } = new();
    public MoveAvailabilityChecker Checker { get; private set; } = null!;
    public SceneObject InputObject { get; private set; } = null!;
    public ExtraBedManager? ExtraBedButton { get; private set; }
    public Bed? ExtraBed { get; private set; }
    public ExtraBedTutorial? Tutorial { get; private set; }

    public bool WithExtraBed { get; init; }
    public bool WithTutorial { get; init; }

    /// <summary>More objects for the board, made while it is built.</summary>
    public Action? Extras { get; init; }

    /// <summary>
    /// The host is created here, but no scene runs until Load. Disposing the fixture disposes the
    /// host.
    /// </summary>
    public PuzzleFixture(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options);
    }

    /// <summary>
    /// When this returns the first frame has run, so kittens that start at home have already
    /// announced themselves.
    /// </summary>
    public static PuzzleFixture Start(params BoxPlan[] boxes) => new PuzzleFixture().Load(boxes);

    public static PuzzleFixture StartWithExtraBed(params BoxPlan[] boxes) => new PuzzleFixture { WithExtraBed = true }.Load(boxes);

    /// <summary>Boots the framework, builds the board and runs its first frame.</summary>
    public PuzzleFixture Load(BoxPlan[] boxes, string path = ScenePath)
    {
        // The order matters: the modules come first, then the journal, then the counts, which so
        // include the journal's listeners but none of the board's. The scene starts last, so its
        // first events are recorded.
        FixtureFeedback.Boot();
        Events = new EventJournal();
        StartingListenerCounts = EventJournal.ListenerCounts();
        SceneManager.Register(EmptyScenePath, _ => new SceneObject("Nothing"));
        SceneManager.Register(path, _ => Build(boxes));
        Host.Start(firstScene: path);
        return this;
    }

    /// <summary>Loads the board again as a new level (single mode), with fresh parts, and runs its first frame.</summary>
    public void LoadAgain(BoxPlan[] boxes, string path)
    {
        // Boot, journal and starting counts are kept from Load, so events and listener counts
        // carry on across levels. Pass a path of its own for the new board.
        SceneManager.Register(path, _ => Build(boxes));
        SceneManager.LoadScene(path);
        Host.Step();
    }

    /// <summary>Unloads the board by loading an empty scene in its place.</summary>
    public void Unload()
    {
        // The scene change is completed by the following step, so listener counts are meaningful
        // only after it.
        SceneManager.LoadScene(EmptyScenePath);
        Host.Step();
    }

    /// <summary>
    /// Reads the starting layout: a kitten keeps its index here after moving to another bed, and a
    /// slot that began empty throws.
    /// </summary>
    public Kitty Kitten(int box, int slot) => Boxes[box].Kitties[slot] ?? throw new InvalidOperationException("empty slot");
    public Bed Bed(int box, int slot) => Boxes[box].Beds[slot];
    public MotherCat Mother(int box) => Boxes[box].Mother ?? throw new InvalidOperationException("neutral box");

    public void Tap(Kitty kitty) => TapWorld(kitty.Transform.Position);

    /// <summary>
    /// The bed's collider reaches from -0.6 to 0.6 around its centre, and a seated kitten covers 0
    /// to 0.6. A tap at -0.4 therefore hits the bed even when it is occupied.
    /// </summary>
    public void Tap(Bed bed) => TapWorld(bed.Transform.Position + new Vector3(0, -0.4f, 0));

    public void TapExtraBedButton() => TapWorld(ExtraBedButton!.Transform.Position);

    public void TapWorld(Vector3 world)
    {
        // Turns the world point into screen coordinates, so the tap passes through the same camera
        // and picking as a player's touch. It needs a loaded board, because Camera.Main comes from
        // there.
        var screen = Camera.Main!.WorldToScreen(world);
        Host.Tap(new Vector2(screen.X, screen.Y));
    }

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public IEnumerable<string> Infos => Host.Capture.Infos;

    public void Dispose() => Host.Dispose();

    private void Build(BoxPlan[] boxes)
    {
        // Without this, a second board's boxes would be added behind the first one's, and index 0
        // would still name an old box.
        Boxes.Clear();
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = 7;

        InputObject = new SceneObject("InputSystem");
        InputObject.AddComponent<TouchInputGate>();
        // Made anew with each board, as in a level of its own; after a reload the first manager
        // stays the instance.
        new SceneObject("TouchInputManager").AddComponent<TouchInputManager>();

        // Boxes 0, 1 and 2 sit at heights 4.5, 0.9 and -2.7, inside the camera's view of 7 up and
        // down.
        for (var b = 0; b < boxes.Length; b++) Boxes.Add(BuildBox(boxes[b], new Vector3(0, 4.5f - b * BoxSpacing, 0), b));

        if (WithExtraBed) BuildExtraBed();
        if (WithTutorial) BuildTutorial();
        Extras?.Invoke();
        // Added last, when the boxes and any extra bed are already in the scene.
        Checker = new SceneObject("Checker").AddComponent<MoveAvailabilityChecker>();
    }

    private BoxParts BuildBox(BoxPlan plan, Vector3 at, int index)
    {
        var parts = new BoxParts();
        var box = new SceneObject($"Box{index}");
        box.Transform.Position = at;
        for (var i = 0; i < plan.Slots.Length; i++)
        {
            // Centres the row on the box: two slots land at -0.6 and 0.6, three at -1.2, 0 and
            // 1.2. Dividing by 2f keeps the half step for even counts.
            var slotAt = new Vector3((i - (plan.Slots.Length - 1) / 2f) * SlotSpacing, -0.8f, 0);
            var slot = new SceneObject($"Slot{i}", box.Transform);
            slot.Transform.LocalPosition = slotAt;
            var bed = BuildBed(slot.Transform, plan.Color, $"Box{index}Bed{i}");
            parts.Beds.Add(bed);
            // An empty slot still adds a null, so the indices of Kitties and Beds stay in step.
            parts.Kitties.Add(plan.Slots[i] is { } colour ? BuildKitten(slot.Transform, bed, colour, $"Box{index}Kitty{i}") : null);
        }
        if (plan.Color != TouchableColor.none)
        {
            var holder = new SceneObject("MotherHolder", box.Transform);
            holder.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            parts.MotherHolder = holder;
            // The first bed counts as the mother's own; a plan without slots leaves her with none.
            parts.Mother = BuildMother(holder.Transform, plan, parts.Beds.Count > 0 ? parts.Beds[0] : null);
        }
        return parts;
    }

    private Bed BuildBed(Transform parent, TouchableColor colour, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.2f, 0.2f);
        var seat = new SceneObject("BedPos", obj.Transform);
        // The seat is above the bed's centre and one unit nearer the camera, so a seated kitten is
        // hit before its bed.
        seat.Transform.LocalPosition = new Vector3(0, 0.3f, -1f);
        var bed = obj.AddComponent<Bed>();
        bed.touchableColor = colour;
        bed.bedPos = seat.Transform;
        bed.bedVisual = obj.AddComponent<SpriteDisplay>();
        bed.bedVisuals = FixtureArt.BedVisuals;
        return bed;
    }

    private Kitty BuildKitten(Transform slot, Bed bed, TouchableColor colour, string name)
    {
        var obj = new SceneObject(name, slot);
        // Takes the world position of the seat, so the bed must be built and placed before its
        // kitten.
        obj.Transform.Position = bed.bedPos!.Position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.2f);
        var kitty = obj.AddComponent<Kitty>();
        kitty.touchableColor = colour;
        kitty.currentBed = bed;
        kitty.catManager = Cats;
        kitty.bodySp = new SceneObject("Body", obj.Transform).AddComponent<SpriteDisplay>();
        kitty.faceSp = new SceneObject("Face", obj.Transform).AddComponent<SpriteDisplay>();
        kitty.eyeTrack = new SceneObject("Eyes", kitty.faceSp.Transform).AddComponent<EyeTracking>();
        kitty.handObj = Hidden("Hand", obj.Transform);
        kitty.moveTrial = Hidden("Trail", obj.Transform);
        kitty.touchParticle = Particles("TouchParticle", obj.Transform);
        kitty.sleepParticle = Particles("SleepParticle", obj.Transform);
        return kitty;
    }

    private MotherCat BuildMother(Transform holder, BoxPlan plan, Bed? ownBed)
    {
        var obj = new SceneObject("Mother", holder);
        var mother = obj.AddComponent<MotherCat>();
        mother.catType = plan.Color;
        // The plan's count includes kittens that start at home, because their first-frame arrivals
        // lower it. A plan of 2 with both at home reaches 0 after one frame.
        mother.missingChildCount = plan.Missing;
        mother.catManager = Cats;
        mother.bed = ownBed;
        mother.bodySp = new SceneObject("Body", obj.Transform).AddComponent<SpriteDisplay>();
        mother.faceSp = new SceneObject("Face", obj.Transform).AddComponent<SpriteDisplay>();
        mother.eyeTrack = new SceneObject("Eyes", mother.faceSp.Transform).AddComponent<EyeTracking>();
        mother.heartParticle = Particles("Hearts", obj.Transform);
        return mother;
    }

    private void BuildExtraBed()
    {
        var buttonObj = new SceneObject("ExtraBedButton");
        buttonObj.Transform.Position = new Vector3(2f, -6f, 0);
        var col = buttonObj.AddComponent<BoxCollider>();
        var button = buttonObj.AddComponent<ExtraBedManager>();
        button.col = col;
        button.adPlaceHolder = new SceneObject("Offer", buttonObj.Transform);
        button.ScaleFeedback = Hidden("Highlight", buttonObj.Transform);
        button.Particle = Hidden("Sparkles", buttonObj.Transform);

        var holder = new SceneObject("ExtraBedHolder");
        holder.Transform.Position = new Vector3(-2f, -6f, 0);
        ExtraBed = BuildBed(holder.Transform, TouchableColor.none, "ExtraBed");
        // Hidden before the first frame, so the bed is not part of play until the button shows it.
        // ExtraBed still refers to it, so tests can inspect it while it is inactive.
        ExtraBed.SceneObject.SetActive(false);
        button.ExtraBed = ExtraBed.SceneObject;
        ExtraBedButton = button;
    }

    private void BuildTutorial()
    {
        var obj = new SceneObject("ExtraBedTutorial");
        var tutorial = obj.AddComponent<ExtraBedTutorial>();
        tutorial.Tutorial = Hidden("Hint", obj.Transform);
        // The temporary bed is the one visible part of the lesson at the start; the hint, lesson
        // bed and sparkles begin hidden.
        tutorial.TempBedObj = new SceneObject("TempBed", obj.Transform);
        tutorial.ExtraBedObj = Hidden("LessonBed", obj.Transform);
        tutorial.Particle = Hidden("LessonSparkles", obj.Transform);
        Tutorial = tutorial;
    }

    private static SceneObject Hidden(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private static ParticleEffect Particles(string name, Transform parent)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        // Keeps effects silent until something plays them, so a test that finds one playing knows
        // the game started it.
        effect.PlayOnEnable = false;
        return effect;
    }

    /// <summary>How many listeners each bus has now, against the counts before the board was loaded.</summary>
    public void AssertListenerCountsBack()
    {
        // Call it after Unload, when the board's listeners should be gone. A mismatch in any bus
        // fails the test.
        Assert.Equal(StartingListenerCounts, EventJournal.ListenerCounts());
    }
}
