/*
 * Drives the gamepad haptics with a fake motor and a clock held in a local variable, so no
 * hardware or waiting is needed. Play sends a pulse that is due at once, and later pulses go out
 * only when Update is called after their time has come. The fake records what was sent, and the
 * tests compare that with the patterns of HapticPatterns.
 */
namespace KittenNap.Engine.Desktop.Tests.Platform;

public sealed class GamepadHapticsTests
{
    private sealed class FakeRumble(bool available, int gamepad) : IGamepadRumble
    {
        public List<(int Pad, RumblePulse Pulse)> Calls { get; } = new();
        public bool IsAvailable => available;
        public int Gamepad { get; set; } = gamepad;
        public int FindGamepad() => Gamepad;
        /// <summary>
        /// Rumble is told no delay, so the recorded pulse has 0 there; only its motors and duration
        /// can be compared with a pattern.
        /// </summary>
        public void Rumble(int pad, float lowMotor, float highMotor, float seconds) => Calls.Add((pad, new RumblePulse(0, lowMotor, highMotor, seconds)));
    }

    [Fact]
    public void Every_preset_but_none_has_a_short_pattern()
    {
        foreach (var preset in Enum.GetValues<HapticPreset>())
        {
            var pattern = HapticPatterns.For(preset).ToArray();
            if (preset == HapticPreset.None)
            {
                Assert.Empty(pattern);
                continue;
            }
            Assert.NotEmpty(pattern);
            // The lower bound rejects a pulse with neither delay nor duration, the upper one
            // anything longer than half a second.
            Assert.All(pattern, p => Assert.InRange(p.Delay + p.Duration, 0.01f, 0.5f));
            Assert.All(pattern, p => Assert.True(p.LowMotor is >= 0 and <= 1 && p.HighMotor is >= 0 and <= 1));
        }
    }

    [Fact]
    public void A_connected_gamepad_rumbles_each_pulse_when_it_is_due()
    {
        var now = 10.0;
        var rumble = new FakeRumble(available: true, gamepad: 1);
        // The lambda captures the variable itself, so assigning to now moves the clock.
        var haptics = new GamepadHaptics(rumble, () => now);
        var success = HapticPatterns.For(HapticPreset.Success).ToArray();
        Assert.Equal(2, success.Length);

        haptics.Play(HapticPreset.Success);
        Assert.Single(rumble.Calls);
        now += success[1].Delay / 2;
        haptics.Update();
        Assert.Single(rumble.Calls);
        // The clock now stands at one and a half delays after Play: at half a delay the second
        // pulse was not due, here it is.
        now += success[1].Delay;
        haptics.Update();
        // A repeated Update at the same time must not send the pulse again.
        haptics.Update();

        Assert.Equal(2, rumble.Calls.Count);
        Assert.All(rumble.Calls, c => Assert.Equal(1, c.Pad));
        Assert.Equal(success[1].HighMotor, rumble.Calls[1].Pulse.HighMotor);
        Assert.True(haptics.IsSupported);
        Assert.False(haptics.AdvancedRequirementsMet);
    }

    [Fact]
    public void A_new_preset_replaces_the_running_pattern()
    {
        var now = 0.0;
        var rumble = new FakeRumble(available: true, gamepad: 0);
        var haptics = new GamepadHaptics(rumble, () => now);

        haptics.Play(HapticPreset.Failure);
        haptics.Play(HapticPreset.RigidImpact);
        // One second is past the half-second limit on pulses, so a leftover Failure pulse would be
        // due and show up as a third call.
        now = 1;
        haptics.Update();

        Assert.Equal(2, rumble.Calls.Count);
        Assert.Equal(HapticPatterns.For(HapticPreset.RigidImpact)[0].HighMotor, rumble.Calls[1].Pulse.HighMotor);
    }

    [Fact]
    public void Without_a_gamepad_or_drivable_motors_nothing_happens()
    {
        // Each fake misses one condition: this one has motors but finds no pad (-1), the next
        // finds pad 0 but cannot drive it.
        var absent = new FakeRumble(available: true, gamepad: -1);
        var unavailable = new FakeRumble(available: false, gamepad: 0);
        foreach (var rumble in new[] { absent, unavailable })
        {
            var haptics = new GamepadHaptics(rumble, () => 0);
            haptics.Play(HapticPreset.HeavyImpact);
            haptics.Update();
            Assert.Empty(rumble.Calls);
            Assert.False(haptics.IsSupported);
        }
    }
}
