using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>Gamepad motors through raylib.</summary>
internal sealed class RaylibGamepadRumble : IGamepadRumble
{
    private const int MaxGamepads = 4;

    // The desktop (GLFW) build of raylib that Raylib-cs ships binds SetGamepadVibration but only logs
    // "not available on target platform", so the motors cannot be driven from here.
    public bool IsAvailable => false;

    public int FindGamepad()
    {
        for (var i = 0; i < MaxGamepads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    public void Rumble(int gamepad, float lowMotor, float highMotor, float seconds) =>
        Raylib.SetGamepadVibration(gamepad, lowMotor, highMotor, seconds);
}
