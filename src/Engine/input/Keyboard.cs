namespace Tallowmere.Engine;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space,
}

/// <summary>The keys. The host reports what happens; the game sees it from the next frame on.</summary>
public sealed class Keyboard
{
    readonly Queue<(Key Key, bool IsDown)> reports = new();
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];

    public bool AnyWasPressed => pressed.Count > 0;

    /// <summary>Also true for a key that went down and up again within this frame.</summary>
    public bool IsDown(Key key) => held.Contains(key) || pressed.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    public void Report(Key key, bool isDown) => reports.Enqueue((key, isDown));

    internal void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        while (reports.TryDequeue(out var report))
        {
            if (report.IsDown && held.Add(report.Key))
                pressed.Add(report.Key);
            else if (!report.IsDown && held.Remove(report.Key))
                released.Add(report.Key);
        }
    }
}
