using Game.Core;

namespace Game.Tests.Core.Factories;

/// <summary>The game factory with remote spawn rules set by the test instead of fetched.</summary>
internal sealed class RulesGameFactory : GameFactory
{
    public BodySpawnRules Rules { get; set; }

    protected override BodySpawnRules SpawnRules() => Rules;
}
