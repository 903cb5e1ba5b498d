using System.Collections.Concurrent;

namespace Tallowmere.Engine;

/// <summary>A picture to be made ahead of the frame that needs it.</summary>
/// <param name="Pixels">How large it is, roughly.</param>
/// <param name="Make">Safe on any thread.</param>
/// <param name="Keep">On the thread that draws, which alone may make textures; null when making is all.</param>
/// <remarks>A class, so that the pool's and the collections' code for it is compiled already, and not on the first frame.</remarks>
sealed record Ahead(float Pixels, Func<object> Make, Action<object>? Keep);

/// <summary>
/// Makes pictures on the thread pool, and keeps each on the calling thread as soon as it is made. A picture on its own is made on
/// the calling thread, which would only wait for it.
/// </summary>
static class SideBySide
{
    /// <summary>Any that fails to be made is left to the frame that draws it, which reports it.</summary>
    public static void Make(IEnumerable<Ahead> pictures)
    {
        Ahead[] all = [.. pictures];
        if (all.Length <= 1)
        {
            // One alone is made soonest where it is wanted.
            if (all is [var only] && TryMake(only, out var result))
                only.Keep?.Invoke(result);
            return;
        }

        // The largest first, since the last to start holds up the rest.
        Array.Sort(all, static (one, other) => other.Pixels.CompareTo(one.Pixels));
        using var made = new BlockingCollection<Action>();
        var making = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(Partitioner.Create(all, EnumerablePartitionerOptions.NoBuffering), picture =>
                {
                    if (TryMake(picture, out var result))
                        made.Add(() => picture.Keep?.Invoke(result));
                });
            }
            finally
            {
                made.CompleteAdding();
            }
        });

        foreach (var keep in made.GetConsumingEnumerable())
            keep();
        making.GetAwaiter().GetResult();
    }

    static bool TryMake(Ahead picture, out object result)
    {
        try
        {
            result = picture.Make();
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            result = null!;
            return false;
        }
    }
}
