namespace Brickway.Game.Levels.Patterns;

/// <summary>A pooled object that restarts itself each time the pool hands it out.</summary>
public interface IPooledObject
{
    void OnObjectSpawn();
}
