using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>Hands out plain cataclysm tokens (none for Ball) so a test decides when each one ends.</summary>
internal sealed class ScriptedCataclysmFactory : ICataclysmFactory
{
    public sealed class Token : ICataclysm
    {
        public Cataclysm Type;
    }

    public readonly List<Token> Built = new();

    public ICataclysm CreateCataclysm(Cataclysm type)
    {
        if (type == Cataclysm.Ball)
            return null;
        var token = new Token { Type = type };
        Built.Add(token);
        return token;
    }
}
