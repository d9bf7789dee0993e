using Platform;

namespace Velmora;

/// <summary>Keeps the screen from sleeping while the game runs; called once when the application has loaded.</summary>
public static class DeviceSleepPreventer
{
    public static void OnApplicationLoaded() => ScreenSleep.NeverSleep = true;
}
