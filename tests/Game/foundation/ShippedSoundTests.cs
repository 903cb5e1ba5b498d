/*
 * Renders the shipped sound recipes and measures the samples, so that a bad recipe fails here
 * without anyone having to listen. The assets come from the content of the current run, which
 * therefore has to exist first. Effects are checked for length, level and soft ends, music for its
 * loop, and both for lossless packing.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ShippedSoundTests : IDisposable
{
    readonly BareRun run = new();

    static List<SoundAssetSO> Assets => Content.Single<SceneSoundAssetSO>().AssetList;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_recipe_has_one_key_of_its_own()
    {
        // Together the two checks pair keys and recipes one to one: no key occurs twice, and each
        // recipe belongs to exactly one asset.
        Assert.Distinct(Assets.Select(asset => asset.SoundKey));
        Assert.All(Content.All<SoundRecipe>(), recipe => Assert.Single(Assets, asset => asset.SoundEvent == recipe));
    }

    [Fact]
    public void Every_effect_is_short_audible_unclipped_and_soft_at_both_ends() => Assert.All(Assets.Where(asset => !asset.Music), asset =>
    {
        var samples = Synthesiser.Render(asset.SoundEvent);

        Assert.InRange(asset.SoundEvent.Seconds, 0.05f, 3.5f);
        Assert.InRange(Speakers.Peak(samples) * asset.Volume, 0.05f, 0.9f);
        // The first four and last four samples have to be nearly silent, since a sudden step at
        // either end is heard as a click.
        Assert.InRange(Speakers.Peak([.. samples[..4], .. samples[^4..]]), 0, 0.002f);
    });

    [Fact]
    public void Every_sound_is_kept_without_loss_in_under_half_the_room_of_its_sixteen_bits() => Assert.All(Assets, asset =>
    {
        var samples = Synthesiser.Render(asset.SoundEvent);
        var packed = PackedSound.Pack(samples);

        // The expected values are the samples rounded to sixteen bits, so 0.5 becomes 16384.
        // Unpacking has to give back exactly these.
        Assert.Equal(samples.Select(sample => (int)(short)MathF.Round(sample * short.MaxValue)), PackedSoundTests.Unpacked(packed));
        // Half of two bytes for each sample: a second at 1000 samples may take 1000 bytes at most.
        Assert.InRange(packed.Size, 0, samples.Count * sizeof(short) / 2);
    });

    [Theory]
    [InlineData("MainMusic")]
    [InlineData("PlacementMusic")]
    public void Music_lasts_over_half_a_minute_and_loops_without_a_click_or_a_gap(string key)
    {
        var recipe = Assets.Single(asset => asset.Music && asset.SoundKey == key).SoundEvent;
        var samples = Synthesiser.Render(recipe).ToArray();

        Assert.True(recipe is { Loops: true, Seconds: > 30 });
        Assert.InRange(Speakers.Peak(samples), 0.1f, 0.7f);
        // Joins the last two samples to the first two, as the loop does, and allows the seam at
        // most 1.5 times the jump found in the last 400 samples.
        Assert.InRange(Speakers.Jump([.. samples[^2..], .. samples[..2]]), 0, Speakers.Jump(samples[^400..]) * 1.5f);
        // The last 2000 samples still have to sound, or the loop would have a silent gap.
        Assert.True(Speakers.Peak(samples[^2000..]) > 0.005f);
    }
}
