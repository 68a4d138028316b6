namespace Game.Bench;

/// <summary>A benchmark the runner finds by reflection; <see cref="Name"/> selects it on the command line.</summary>
public interface IBench
{
    string Name { get; }

    string Description { get; }

    void Run(BenchReport report);
}
