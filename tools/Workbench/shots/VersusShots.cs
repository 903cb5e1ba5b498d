namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The versus sandbox, from the empty field to the end of a fight.</summary>
sealed class VersusShots : IShots
{
    public string Prefix => "versus";

    public void Take(Album album)
    {
        using var game = Play.Start("Versus");
        album.Save(game, "empty");
        game.Type(Key.A);
        game.Seconds(1.1f);
        album.Save(game, "clash");
        game.Seconds(10);
        album.Save(game, "late");
        game.TryUntil(() => game.FindAll<EnemyBehaviour>() is [] || game.FindAll<CharacterBehaviour>() is [], timeout: 120);
        game.Seconds(0.2f);
        album.Save(game, "last-blow");
    }
}
