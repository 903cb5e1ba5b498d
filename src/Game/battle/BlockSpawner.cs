/*
 * Creates a passive block at each listed cell's centre, under this object, and enters it in the
 * grid; Init must come before SpawnBlocks, which uses both stored references.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>Lays a level's starting blocks on the board.</summary>
public sealed class BlockSpawner : Component
{
    CharacterRepo _repo = null!;
    Grid _grid = null!;

    public void Init(CharacterRepo repo, Grid grid) => (_repo, _grid) = (repo, grid);

    public void SpawnBlocks(List<BlockSpawnData> blocks)
    {
        foreach (var (color, cell) in blocks)
        {
            var block = _repo.CreatePassiveBlock(color, _grid.GetCellCenterPosition(cell.X, cell.Y), SceneObject);
            _grid.FillCell(cell.X, cell.Y, block);
        }
    }
}
