/*
 * Checks how keys, gamepad and on-screen controls become one DriverInput. Tests set the devices
 * through the host's ScriptedInput or MobileControls, then call ReadNextFrame. InputSettings is
 * static and outlives a test, so it is reset before and after each one; xUnit creates a new
 * instance of the class, and so a new host, for each case.
 */
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public InputTests() => InputSettings.Reset();

    private ScriptedInput Keys => _host.ScriptedInput;

    /// <summary>
    /// A frame has to run first for the scripted devices to take on their new state. Held keys and
    /// axes keep their values, so successive calls build on each other.
    /// </summary>
    private DriverInput ReadNextFrame()
    {
        _host.RunFrames(1);
        return PlayerControls.Read();
    }

    [Theory]
    [InlineData(Key.W, 1f, 0f, 0f)]
    [InlineData(Key.Up, 1f, 0f, 0f)]
    [InlineData(Key.S, 0f, 1f, 0f)]
    [InlineData(Key.Down, 0f, 1f, 0f)]
    [InlineData(Key.A, 0f, 0f, -1f)]
    [InlineData(Key.Left, 0f, 0f, -1f)]
    [InlineData(Key.D, 0f, 0f, 1f)]
    [InlineData(Key.Right, 0f, 0f, 1f)]
    public void Arrows_and_wasd_drive(Key key, float throttle, float brake, float steer)
    {
        Keys.Hold(key);

        var input = ReadNextFrame();

        Assert.Equal(new DriverInput(throttle, brake, steer, false), input);
    }

    [Fact]
    public void Space_is_the_handbrake_and_opposite_steering_keys_cancel_out()
    {
        Keys.Hold(Key.Space);
        Keys.Hold(Key.A);
        // A pulls to -1 and Right to +1, which add up to 0. Using one key from each set shows that
        // both feed the same steering value.
        Keys.Hold(Key.Right);

        var input = ReadNextFrame();

        Assert.True(input.Handbrake);
        Assert.Equal(0f, input.Steer);
    }

    [Fact]
    public void A_gamepad_steers_with_its_stick_past_a_dead_zone_and_drives_with_its_triggers()
    {
        Keys.SetGamepad(true);
        Keys.SetAxis(GamepadAxis.LeftX, 0.1f);
        Assert.Equal(0f, ReadNextFrame().Steer);

        Keys.SetAxis(GamepadAxis.LeftX, -1f);
        Keys.SetAxis(GamepadAxis.RightTrigger, 1f);
        Keys.Hold(GamepadButton.South);
        var input = ReadNextFrame();

        Assert.Equal(-1f, input.Steer);
        Assert.Equal(1f, input.Throttle);
        Assert.True(input.Handbrake);
    }

    [Fact]
    public void A_trigger_that_rests_at_minus_one_reads_as_released()
    {
        Keys.SetGamepad(true);
        // This trigger's axis runs from -1 to 1, so it is rescaled by (value + 1) / 2: -1 gives 0,
        // and 0, its middle, gives 0.5.
        Keys.SetAxis(GamepadAxis.LeftTrigger, -1f);
        Assert.Equal(0f, ReadNextFrame().Brake);

        Keys.SetAxis(GamepadAxis.LeftTrigger, 0f);
        Assert.Equal(0.5f, ReadNextFrame().Brake, 0.001f);
    }

    [Fact]
    public void The_on_screen_controls_drive_only_in_the_mobile_mode_and_the_keyboard_still_works_there()
    {
        var modes = new List<VehicleInput>();
        InputSettings.ModeChanged += modes.Add;
        MobileControls.Gas = 0.7f;
        MobileControls.Steer = -0.4f;
        // The gas is already at 0.7, but outside the mobile mode it is ignored.
        Assert.Equal(0f, ReadNextFrame().Throttle);

        InputSettings.Mode = VehicleInput.Mobile;
        var onScreen = ReadNextFrame();
        Keys.Hold(Key.D);
        var withKey = ReadNextFrame();
        // The event is static, so a handler left on it would outlive the test. Taking it off here
        // also keeps the reset in Dispose out of the list.
        InputSettings.ModeChanged -= modes.Add;

        Assert.Equal(new DriverInput(0.7f, 0f, -0.4f, false), onScreen);
        // The key replaces the on-screen steering; adding the two would give -0.4 + 1 = 0.6.
        Assert.Equal(1f, withKey.Steer);
        Assert.Equal([VehicleInput.Mobile], modes);
    }

    [Fact]
    public void On_screen_values_are_kept_in_range_and_released_together()
    {
        MobileControls.Steer = 3f;
        MobileControls.Gas = -1f;
        MobileControls.Brake = 2f;
        MobileControls.Handbrake = true;
        // Steering is limited to -1 to 1, the pedals to 0 to 1, so a gas of -1 becomes 0.
        Assert.Equal((1f, 0f, 1f), (MobileControls.Steer, MobileControls.Gas, MobileControls.Brake));

        MobileControls.Release();

        Assert.Equal((0f, 0f, 0f, false), (MobileControls.Steer, MobileControls.Gas, MobileControls.Brake, MobileControls.Handbrake));
    }

    public void Dispose()
    {
        InputSettings.Reset();
        _host.Dispose();
    }
}
