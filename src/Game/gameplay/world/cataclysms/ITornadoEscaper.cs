using Engine;

namespace Game.Gameplay.World;

/// <summary>Something (a bot) that runs away when it enters a tornado's alert zone.</summary>
public interface ITornadoEscaper
{
    void RunOutTornado(Transform tornado);
}
