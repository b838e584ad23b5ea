using System.Numerics;
using CsCheck;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Game.Rules;
using Mavrin.Velkor.EventBus;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>
/// Random lines of taps, played through the live level and, side by side, through the rules kernel: taps land on
/// kittens and beds at any moment, so kittens are sent on again while they wait to take off or fly. After every
/// landing both agree on which kittens are home, which beds are free and whether the game is stuck.
/// </summary>
public class TapLinePropertyTests
{
    private static readonly TouchableColor[] BoxColours = [none, none, orange, black, white];
    private static readonly TouchableColor?[] KittenColours = [null, null, orange, black, white];

    /// <summary>What a tap aims at: any kitten or bed, a kitten on its way, or a bed the selected kitten may go to.</summary>
    private enum Aim { Kitten, Bed, MovingKitten, OpenBed, LastSent, Reorder }

    /// <summary>
    /// One tap (on the n-th of what it aims at, counted modulo how many there are) and the frames waited after it. A
    /// re-order is four taps: a kitten, a bed it may go to, then after the wait the same kitten again and another bed.
    /// </summary>
    private sealed record TapStep(Aim Aim, int Index, int WaitFrames)
    {
        public override string ToString() => $"{Aim} {Index}, wait {WaitFrames}";
    }

    private static readonly Gen<BoxPlan[]> Boards =
        Gen.Select(Gen.OneOf(BoxColours), Gen.OneOf(KittenColours).Array[1, 4])
            .Array[1, 3]
            .Select(boxes => boxes.Select(b => (b.Item1, Slots: b.Item2)).ToArray())
            .Where(boxes => boxes.Any(b => b.Slots.Any(k => k is not null)))
            .Select(boxes => boxes.Select(b => new BoxPlan(b.Item1,
                b.Item1 == none ? 0 : boxes.Sum(o => o.Slots.Count(k => k == b.Item1)), b.Slots)).ToArray());

    private static readonly Gen<TapStep> Step =
        Gen.Select(Gen.Frequency((3, Gen.Const(Aim.Kitten)), (2, Gen.Const(Aim.Bed)), (2, Gen.Const(Aim.MovingKitten)), (4, Gen.Const(Aim.OpenBed))),
            Gen.Int[0, 99], Gen.Frequency((3, Gen.Int[0, 3]), (3, Gen.Int[4, 20]), (2, Gen.Int[21, 60])),
            (aim, index, wait) => new TapStep(aim, index, wait));

    /// <summary>Re-orders wait anywhere from the first order to past its landing (0.15 s, then a 0.7 s flight).</summary>
    private static readonly Gen<TapStep> Reorder =
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, 56], (index, wait) => new TapStep(Aim.Reorder, index, wait));

    private static readonly Gen<(BoxPlan[] Board, TapStep[] Line)> Lines =
        Gen.Select(Boards, Gen.Frequency((3, Step), (1, Reorder)).Array[1, 40]);

    [Fact]
    public void Live_level_and_rules_kernel_agree_after_every_landing_of_a_random_tap_line()
    {
        Lines.Sample(sample => Play(sample.Board, sample.Line), iter: 1000, threads: 1,
            print: sample => string.Join(" / ", sample.Board.Select(b => $"{b.Color}:{string.Join(",", b.Slots.Select(k => k?.ToString() ?? "-"))}")) +
                             " | " + string.Join("; ", sample.Line.Select(s => s.ToString())));
    }

    private static void Play(BoxPlan[] plan, TapStep[] line)
    {
        using var f = PuzzleFixture.Start(plan);
        var run = new Run(f, plan);
        run.CheckSettledStart();
        foreach (var step in line)
        {
            if (step.Aim == Aim.Reorder)
            {
                run.Tap(step with { Aim = Aim.Kitten });
                run.Tap(step with { Aim = Aim.OpenBed });
                run.Frames(step.WaitFrames);
                run.Tap(step with { Aim = Aim.LastSent });
                run.Tap(step with { Aim = Aim.OpenBed, Index = step.Index / 7 });
                continue;
            }
            run.Tap(step);
            run.Frames(step.WaitFrames);
        }
        run.Frames(260);
        run.CheckEnd();
    }

    /// <summary>One line played: the live board, the kernel's position beside it, and what each has announced.</summary>
    private sealed class Run
    {
        private const int StuckFrames = 180;
        private readonly PuzzleFixture _f;
        private readonly List<Bed> _beds;
        private readonly List<Kitty> _kittens;
        private readonly BoardState _state;
        private readonly Dictionary<Kitty, int> _bedOf = new();
        private readonly Dictionary<Kitty, int> _homeAnnouncements = new();
        private readonly Dictionary<Kitty, bool> _wasMoving = new();
        private readonly List<int> _stuckExpectedAt = new();
        private readonly List<int> _stuckSeenAt = new();
        private readonly int _startFrame = Time.FrameCount;
        private Kitty? _selected;
        private Kitty? _lastSent;

        public Run(PuzzleFixture f, BoxPlan[] plan)
        {
            _f = f;
            _beds = f.Boxes.SelectMany(b => b.Beds).ToList();
            var board = new PuzzleBoard(plan.Select(b => new BoardBox(b.Color, b.Slots)));
            _state = board.StartState();
            _kittens = new List<Kitty>();
            var bed = 0;
            foreach (var box in f.Boxes)
            foreach (var kitten in box.Kitties)
            {
                if (kitten is not null)
                {
                    _kittens.Add(kitten);
                    _bedOf[kitten] = bed;
                    _wasMoving[kitten] = false;
                }
                bed++;
            }
            foreach (var (sender, e) in f.Events.All)
                if (e is CatInTruePositionEvent && sender is Kitty k) _homeAnnouncements[k] = _homeAnnouncements.GetValueOrDefault(k) + 1;
            var neverStuck = StuckRule.CanNeverBeStuck(board);
            // The checker looks for a dead end at each landing, home or parked; the kernel's verdict on the same position.
            void Landed()
            {
                if (!neverStuck && !StuckRule.HasMoveLeft(_state)) _stuckExpectedAt.Add(Time.FrameCount + StuckFrames);
            }
            EventBus<CatInTruePositionEvent>.AddListener((sender, _) =>
            {
                var kitten = (Kitty)sender;
                _homeAnnouncements[kitten] = _homeAnnouncements.GetValueOrDefault(kitten) + 1;
                Landed();
            });
            EventBus<KittyParkedEvent>.AddListener((_, _) => Landed());
            EventBus<GameStuckEvent>.AddListener((_, _) => _stuckSeenAt.Add(Time.FrameCount));
        }

        private static bool IsMoving(Kitty k) => k.handObj!.ActiveSelf || k.moveTrial!.ActiveSelf;

        public void CheckSettledStart()
        {
            foreach (var kitten in _kittens) CheckKitten(kitten);
            CheckBeds();
        }

        /// <summary>Taps where the chosen kitten or bed is drawn now; both sides act on whatever the tap really hits.</summary>
        public void Tap(TapStep step)
        {
            var world = Target(step);
            var screen3 = Camera.Main!.WorldToScreen(world);
            var screen = new Vector2(screen3.X, screen3.Y);
            // Taps are handled before this frame's tweens move anything, so the hit seen now is the hit the game sees.
            ITouchable? hit = Physics.Raycast(Camera.Main.ScreenPointToRay(screen), out var h) ? h.SceneObject.GetComponent<ITouchable>() : null;
            Apply(hit);

            _f.Host.ScriptedInput.PointerPosition = screen;
            _f.Host.ScriptedInput.PointerPressed = true;
            Frame();
            Assert.Same(_selected, TouchInputManager.Instance!.currentKitty);
            foreach (var kitten in _kittens) Assert.Equal(_beds[_bedOf[kitten]], kitten.currentBed);
            CheckBeds();
            _f.Host.ScriptedInput.PointerPressed = false;
            Frame();
        }

        private Vector3 Target(TapStep step)
        {
            var moving = _kittens.Where(IsMoving).ToList();
            var open = _selected is { } chosen
                ? Enumerable.Range(0, _beds.Count).Where(b => MoveRules.IsMove(_state.Decide(_bedOf[chosen], b))).Select(b => _beds[b]).ToList()
                : [];
            return step.Aim switch
            {
                Aim.MovingKitten when moving.Count > 0 => moving[step.Index % moving.Count].Transform.Position,
                Aim.LastSent when _lastSent is not null => _lastSent.Transform.Position,
                Aim.OpenBed when open.Count > 0 => BedTapPoint(open[step.Index % open.Count]),
                Aim.Bed or Aim.OpenBed => BedTapPoint(_beds[step.Index % _beds.Count]),
                _ => _kittens[step.Index % _kittens.Count].Transform.Position,
            };
        }

        private static Vector3 BedTapPoint(Bed bed) => bed.Transform.Position + new Vector3(0, -0.4f, 0);

        private void Apply(ITouchable? hit)
        {
            switch (hit)
            {
                case Kitty kitten when _state.IsKittenAvailable(_bedOf[kitten]):
                    _selected = kitten;
                    break;
                case Bed bed when _selected is { } chosen:
                    var to = _beds.IndexOf(bed);
                    if (MoveRules.IsMove(_state.Apply(_bedOf[chosen], to)))
                    {
                        _bedOf[chosen] = to;
                        _selected = null;
                        _lastSent = chosen;
                    }
                    break;
            }
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) Frame();
        }

        /// <summary>One frame; after a frame in which some kitten landed, the whole board is compared.</summary>
        private void Frame()
        {
            _f.Host.Step();
            var landed = false;
            foreach (var kitten in _kittens)
            {
                var moving = IsMoving(kitten);
                if (_wasMoving[kitten] && !moving) landed = true;
                _wasMoving[kitten] = moving;
            }
            if (!landed) return;
            foreach (var kitten in _kittens) CheckKitten(kitten);
            CheckBeds();
        }

        /// <summary>A kitten on its way has not announced; a settled one sits in its bed and has announced once exactly when the kernel has it home.</summary>
        private void CheckKitten(Kitty kitten)
        {
            var announced = _homeAnnouncements.GetValueOrDefault(kitten);
            var bed = _bedOf[kitten];
            Assert.True(announced <= 1, $"{kitten.Name} announced home {announced} times");
            Assert.True(_state.IsKittenAvailable(bed) == kitten.isAvailable, $"{kitten.Name}: kernel available {_state.IsKittenAvailable(bed)}, live {kitten.isAvailable}");
            if (IsMoving(kitten))
            {
                Assert.True(announced == 0, $"{kitten.Name} announced home while still on its way");
                return;
            }
            Assert.Equal(_state.IsBedLocked(bed) ? 1 : 0, announced);
            // A bed bounces when tapped, which moves its seat a little for a moment; beds stand 1.2 apart.
            Assert.True(Vector3.Distance(_beds[bed].MoveTarget.Position, kitten.Transform.Position) < 0.1f, $"{kitten.Name} sits at {kitten.Transform.Position}, not in bed {bed} at {_beds[bed].MoveTarget.Position}");
        }

        private void CheckBeds()
        {
            for (var bed = 0; bed < _beds.Count; bed++)
            {
                Assert.True(_state.IsBedAvailable(bed) == _beds[bed]._isAvailable, $"bed {bed}: kernel free {_state.IsBedAvailable(bed)}, live free {_beds[bed]._isAvailable}");
                Assert.True(_state.IsBedLocked(bed) == _beds[bed]._isLocked, $"bed {bed}: kernel locked {_state.IsBedLocked(bed)}, live {_beds[bed]._isLocked}");
            }
        }

        /// <summary>Everything has landed; the stuck declarations came exactly where the kernel saw dead ends, three seconds after each.</summary>
        public void CheckEnd()
        {
            foreach (var kitten in _kittens)
            {
                Assert.False(IsMoving(kitten), $"{kitten.Name} is still on its way");
                CheckKitten(kitten);
            }
            CheckBeds();
            Assert.True(_state.IsWon == _kittens.All(k => _homeAnnouncements.GetValueOrDefault(k) == 1), "the kernel and the live level disagree on the win");

            // Only landings are compared: the first frame's arrivals are checked while later kittens have not yet taken their beds.
            var firstCheck = _startFrame + StuckFrames;
            var expected = _stuckExpectedAt.Where(t => t > firstCheck + 1).Order().ToList();
            var seen = _stuckSeenAt.Where(t => t > firstCheck + 1).Order().ToList();
            Assert.True(expected.Count == seen.Count, $"dead ends declared at frames [{string.Join(", ", seen)}], the kernel saw them at [{string.Join(", ", expected)}]");
            for (var i = 0; i < expected.Count; i++) Assert.InRange(seen[i], expected[i] - 1, expected[i] + 1);
        }
    }
}
