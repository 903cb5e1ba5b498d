namespace Tallowmere.Engine;

/// <summary>The short way to the services of the current <see cref="GameRun"/>.</summary>
public static class Run
{
    public static GameRun Current => GameRun.Current;
    public static Clock Clock => Current.Clock;
    public static Dice Random => Current.Random;
    public static DataFolder Data => Current.Data;
    public static Preferences Preferences => Current.Preferences;
    public static AudioSystem Audio => Current.Audio;
    public static Pointer Pointer => Current.Pointer;
    public static Keyboard Keyboard => Current.Keyboard;
    public static PointerRouter Ui => Current.Ui;
    public static Physics Physics => Current.Physics;
    public static SceneLoader Scenes => Current.Scenes;
    public static Resources Resources => Current.Resources;
    public static Vector2 ScreenSize => Current.Options.ScreenSize;

    public static void OpenAddress(string address) => Current.Options.OpenAddress?.Invoke(address);

    /// <summary>
    /// Compacts the collector's heap and has the host give back the native memory that lies free. It takes tens of milliseconds,
    /// so call it only where nothing moves, such as behind a loading screen.
    /// </summary>
    public static void CompactMemory()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreeMemory();
    }

    /// <summary>Has the host give back the native memory that lies free, which takes a few milliseconds.</summary>
    public static void ReturnFreeMemory() => Current.Options.ReturnFreeMemory?.Invoke();
}
