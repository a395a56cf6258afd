namespace Skirmish.Game.Level;

/// <summary>
/// What the level controller needs of the Zombie-mode spawner of a map scene: the first wave, the
/// switch that wakes its zombies, each later wave and the return of every zombie to the pool.
/// </summary>
public interface IZombieWaves
{
    void CreateZombie(int amount);
    void EnableBehaviours();
    void CreateNewWaveZombie(int wave);
    void RecycleZombies();
}
