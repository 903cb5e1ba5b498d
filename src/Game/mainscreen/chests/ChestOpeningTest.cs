namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>For developers: claims a chest whenever the space key is let go. No shipped scene carries it.</summary>
public sealed class ChestOpeningTest(ChestOpeningManager manager, ChestDefinitionSO chestDefinition) : Component
{
    protected override void OnUpdate()
    {
        if (Run.Keyboard.WasReleased(Key.Space))
            manager.ClaimChest(chestDefinition, null, static () => Log.Info("done."), doTheStream: true);
    }
}
