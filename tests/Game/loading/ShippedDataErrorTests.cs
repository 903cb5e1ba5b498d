/*
 * Damages the shipped YAML in one place per case and expects the content check to report it. Each
 * row holds a regular expression that finds the place, the replacement and a part of the expected
 * message. The test changes the first match in the first file that has one, then checks the
 * changed text together with all the untouched files, so rules that span several files are covered
 * too.
 */
using System.Text.RegularExpressions;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>Makes one slip in the shipped content at a time, as a designer might.</summary>
public sealed class ShippedDataErrorTests : IDisposable
{
    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// An empty replacement for a pattern that ends in \n drops a whole line. In ${1}99 the braces
    /// keep the group number apart from the digits, as $199 would mean group 199. The message for
    /// DRAGONFLY has no closing quote because \w+ replaces just the first word of an id and more
    /// may follow. The MORWEN row looks ahead to the end of the file, so it hits the entry right
    /// before a final YSOLDE.
    /// </summary>
    [Theory]
    [InlineData(@"unitPositions: \[", "$0[9,1],[9,2],[9,3],[9,4],[9,5],[9,6],[9,7],[9,8],[9,9],", "at most 9 cells")]
    [InlineData(@"(unitPositions: .*?)\[0, 0\]", "$1[3, 3]", "needs the offset (0, 0)")]
    [InlineData(@"enemyInfos: \[\[.*\]\]", "enemyInfos: []", "A wave without enemies")]
    [InlineData(@"(enemyInfos: \[\[)\w+", "$1DRAGONFLY", "There is no \"DRAGONFLY")]
    [InlineData(@".*\*first, level: 2,.*\n", "", "Missing the row of level 2")]
    [InlineData(@"template: \{ type: EnemyRecipe.*", "template: boulder-unit", "has no template of an enemy")]
    [InlineData(@" +projectileType: achilles-shot\n", "", "\"ACHILLES\" has no projectile")]
    [InlineData(@"opponentLayers: \[Enemy", "opponentLayers: [Enemies", "Unknown layer \"Enemies\"")]
    [InlineData(@"clips: swing", "clips: chest", "Unknown clip \"attack\"")]
    [InlineData(@"(?m)^( +start: )\w+$", "$1Nap", "Unknown clip \"Nap\"")]
    [InlineData(@"hitSoundKey: \w+", "hitSoundKey: Bonk", "Unknown sound \"Bonk\"")]
    [InlineData(@".*soundKey: RotateBlocks,.*\n", "", "Unknown sound \"RotateBlocks\", played by PuzzleBlockManager.")]
    [InlineData(@".*soundKey: Cancel,.*\n", "", "Unknown sound \"Cancel\", played by GridManager.")]
    [InlineData(@".*soundKey: LineBreak,.*\n", "", "Unknown sound \"LineBreak\", played by GridManager.")]
    [InlineData(@".*soundKey: EnemyRanged,.*\n", "", "Unknown sound \"EnemyRanged\", played by EnemyBehaviour.AttackSoundKey.")]
    [InlineData(@".*soundKey: Stalemate,.*\n", "", "Unknown sound \"Stalemate\", played by BoardMessages.")]
    [InlineData(@".*soundKey: EnemyAttackPlayer,.*\n", "", "Unknown sound \"EnemyAttackPlayer\", played by PlayerWall.")]
    [InlineData(@".*soundKey: CastDebuff,.*\n", "", "Unknown sound \"CastDebuff\", played by SpellItemWSController.SpellTypeSoundKeyMap.")]
    [InlineData(@"(&enemy \{ layers: \[)Enemy", "$1Enemies", "Unknown layer \"Enemies\"")]
    [InlineData(@"(BasicRangedAttackSO: \{ hero-volley: )\*enemy", "$1{ layers: [Wall] }", "Unknown layer \"Wall\"")]
    [InlineData(@"(enemy-volley: )\*hero", "$1{}", "A ranged attack must name the layers it hurts.")]
    [InlineData(@" +blockTemplate: block\n", "", "Missing field \"blockTemplate\"")]
    [InlineData(@".*color: Red, spellFrame.*\n", "", "No portrait is Red")]
    [InlineData(@"red-rune, ", "", "No passive block is Red")]
    [InlineData(@".*\{ id: LEONID \}\n", "", "Unknown currency \"LEONID\"")]
    [InlineData(@".*\{ id: MORWEN \}\n(?=.*YSOLDE \}\n$)", "", "\"MORWEN\" has no status")]
    [InlineData(@"(characterShardAmountMap: \{ )\w+", "$1RED RUNE", "Unknown hero")]
    [InlineData(@"(softCurrencyAmountMap: \{ )Gold", "$1LEONID", "cannot show the currency")]
    [InlineData(@"(rewards: \[\{ waveId: )\d+", "${1}99", "wave 99 can never be reached")]
    [InlineData(@"characterId: ACHILLES", "characterId: HECTOR", "There is no \"HECTOR\"")]
    [InlineData(@"fileName: Wallet", "fileName: Player", "Duplicate save file \"Player\"")]
    [InlineData(@"(progressionInfo: \{ level: )1", "${1}99", "The seed of the save \"Player\" needs mending: the player's level was 99")]
    public void A_slip_is_reported(string pattern, string replacement, string message)
    {
        var slip = new Regex(pattern);
        // An index found in these texts is used on the parsed files below, so both arrays must
        // hold the same files in the same order.
        var texts = Directory.GetFiles(Run.Current.Options.ContentFolder, "*.yaml", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Select(File.ReadAllText).ToArray();
        var files = DataFile.AllIn(Run.Current.Options.ContentFolder).ToArray();
        var index = Array.FindIndex(texts, slip.IsMatch);
        // FindIndex gives -1 when no file matches, so this tells an outdated pattern apart from an
        // error that went unreported.
        Assert.True(index >= 0, "The content no longer has a place for this slip.");
        // With a count of 1, later matches stay as they are, so the first one in the file must be
        // the one that leads to the message.
        files[index] = new DataFile("slip.yaml", slip.Replace(texts[index], replacement, count: 1));

        // One slip may cause several errors; it is enough that one of them contains the message.
        Assert.Contains(Content.Check(files, Content.Classes.Value), error => error.Message.Contains(message, StringComparison.Ordinal));
    }
}
