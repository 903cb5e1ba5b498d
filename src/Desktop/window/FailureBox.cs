namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Shows why the game stopped to a player who started it from a file manager, where nobody reads its output.</summary>
static unsafe class FailureBox
{
    /// <summary>Waits for the player to close it. Without a display it shows nothing, at once.</summary>
    public static void Show(string title, string line) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, line, null);
}
