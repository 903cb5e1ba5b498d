/*
 * Checks that parsed YAML nodes can be collected once Content forgets them, while the objects made
 * from them stay usable. The test writes two small configs to a temporary folder, records each
 * parsed node by a weak reference and loads the content. After ForgetParsedFiles and a forced
 * collection, no node may be alive.
 */
using System.Runtime.CompilerServices;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ParsedContentTests
{
    [Fact]
    public void A_run_keeps_its_objects_but_none_of_the_parsed_files_once_its_host_forgets_them()
    {
        var folder = Directory.CreateTempSubdirectory("ravelstone-content-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "turns.yaml"), """
                ActionPointConfigSO:
                  counted: { isMoveCountActive: true }
                  free: { isMoveCountActive: false }
                """);
            using var run = new BareRun(options => options with { ContentFolder = folder.FullName });
            // If this call were inlined, a leftover strong reference in the test's own frame could
            // keep a node alive.
            var nodes = ParsedNodes(folder.FullName);
            Content.Load();

            Content.ForgetParsedFiles();
            // The second collection reclaims what finalizable objects kept reachable until their
            // finalizers had run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.Equal(0, nodes.Count(node => node.IsAlive));
            Assert.Equal((true, false), (Content.Get<ActionPointConfigSO>("counted").IsMoveCountActive, Content.Get<ActionPointConfigSO>("free").IsMoveCountActive));
        }
        finally
        {
            // The run is disposed by now, since its using scope ends with the try block.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Every node of the folder's files, held weakly, and by no local of the test.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> ParsedNodes(string folder)
    {
        List<WeakReference> nodes = [];
        foreach (var file in DataFile.AllIn(folder))
            Add(file.Root);
        // With no nodes recorded, the later count of 0 would prove nothing.
        Assert.NotEmpty(nodes);
        return nodes;

        void Add(DataNode? node)
        {
            if (node is null)
                return;
            nodes.Add(new WeakReference(node));
            // Keys are nodes as well, so both halves of an entry are followed; other kinds of node
            // end the descent.
            foreach (var child in node switch
            {
                MappingNode mapping => mapping.Entries.SelectMany(entry => new DataNode[] { entry.Key, entry.Value }),
                SequenceNode sequence => sequence.Items,
                _ => [],
            })
            {
                Add(child);
            }
        }
    }
}
