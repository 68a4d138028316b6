using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>The level data of the modes loaded from descriptions; their values come with the level content.</summary>
public static class StaticDataAssets
{
    public const string BabyPhase = "StaticData/BabyPhaseStaticData";
    public const string Prison = "StaticData/PrisonStaticData";
    public const string MountainBalls = "StaticData/MountainBallsStaticData";
    public const string Room = "StaticData/RoomStaticData";

    public static void Register()
    {
        Resources.Register(BabyPhase, () => new BabyPhaseStaticData { Name = "BabyPhaseStaticData" });
        Resources.Register(Prison, () => new PrisonStaticData { Name = "PrisonStaticData" });
        Resources.Register(MountainBalls, () => new MountainBallsStaticData { Name = "MountainBallsStaticData" });
        Resources.Register(Room, () => new RoomStaticData { Name = "RoomStaticData" });
    }
}
