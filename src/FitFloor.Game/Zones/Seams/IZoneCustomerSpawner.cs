namespace _Game.Scripts.Zones.Seams;

/// <summary>The customer spawner as the expansions see it: they set its spawn interval. The customer spawn manager implements it.</summary>
public interface IZoneCustomerSpawner
{
    float CustomerSpawnTime { get; set; }
}
