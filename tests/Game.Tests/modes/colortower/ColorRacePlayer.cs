using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Cosmetics.Obby;
using Game.Modes.ColorTower;

namespace Game.Tests.Modes.ColorTower;

/// <summary>
/// A scripted racer: in each announcement it steps onto a block of the announced colour a row or a few
/// higher than the last, so every drop leaves it standing, and from near the top it steps onto the finish.
/// </summary>
internal sealed class ColorRacePlayer
{
    private readonly ColorRaceWorld world;
    private int row = -1;

    public ColorRacePlayer(ColorRaceWorld world) => this.world = world;

    public Player Player => EngineObject.FindObjectOfType<Player>();

    public int Row => row;

    /// <summary>Climbs until the finish is reached (true) or the seconds run out.</summary>
    public bool RaceToFinish(Func<bool> finished, float maxSeconds = 240f)
    {
        var host = world.Game.Host;
        int frames = (int)(maxSeconds / host.FrameSeconds);
        bool stepped = false;
        for (int i = 0; i < frames && !finished(); i++)
        {
            var manager = world.Manager;
            if (manager.state != GameState.WAITING_FOR_BLOCK_REMOVES)
                stepped = false;
            else if (!stepped && manager.waitingTimer < 3f)
            {
                stepped = true;
                StepOn(manager.nextColorIndex.Value);
            }
            host.Step();
        }
        return finished();
    }

    /// <summary>The highest block of the colour within <see cref="Reach"/> rows above, or the finish from near the top.</summary>
    private void StepOn(int color)
    {
        var map = world.Map;
        if (row >= map.maxY.Value - Reach)
        {
            Teleport(map.finish.Position + new Vector3(0f, 0.3f, 0f));
            return;
        }
        if (!map.colorMap.TryGetValue(color, out var cells))
            return;
        GridCell? best = null;
        foreach (var cell in cells)
        {
            if (cell.y > row && cell.y <= row + Reach && (best == null || cell.y > best.Value.y))
                best = cell;
        }
        if (best == null)
            return;
        row = best.Value.y;
        Teleport(map.Block(best.Value.x, best.Value.y).Position + new Vector3(0f, 0.3f, 0f));
    }

    public const int Reach = 8;

    private void Teleport(Vector3 position) => Player.GetComponent<CharacterActor>().Teleport(position);
}
