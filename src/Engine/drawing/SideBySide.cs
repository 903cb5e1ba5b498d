using System.Collections.Concurrent;

namespace Tallowmere.Engine;

/// <summary>A picture to be made ahead of the frame that needs it.</summary>
/// <param name="Pixels">How large it is, roughly.</param>
/// <param name="Make">Safe on any thread.</param>
/// <param name="Keep">On the thread that draws, which alone may make textures; null when making is all.</param>
readonly record struct Ahead(float Pixels, Func<object> Make, Action<object>? Keep);

/// <summary>Makes pictures on the thread pool, and keeps each on the calling thread as soon as it is made.</summary>
static class SideBySide
{
    /// <summary>Any that fails to be made is left to the frame that draws it, which reports it.</summary>
    public static void Make(IEnumerable<Ahead> pictures)
    {
        // The largest first, since the last to start holds up the rest.
        Ahead[] all = [.. pictures.OrderByDescending(picture => picture.Pixels)];
        if (all.Length == 0)
            return;

        using var made = new BlockingCollection<(Ahead Picture, object Made)>();
        var making = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(Partitioner.Create(all, EnumerablePartitionerOptions.NoBuffering), picture =>
                {
                    try
                    {
                        made.Add((picture, picture.Make()));
                    }
                    catch (Exception exception) when (exception is not OutOfMemoryException)
                    {
                    }
                });
            }
            finally
            {
                made.CompleteAdding();
            }
        });

        foreach (var (picture, result) in made.GetConsumingEnumerable())
            picture.Keep?.Invoke(result);
        making.GetAwaiter().GetResult();
    }
}
