using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// A guard's lift beside the watch tower: sit on its seat and it carries you up to the tower's top;
/// get off and it goes back down to the yard.
/// </summary>
public static class PrisonLift
{
    public static readonly Vector3 Bottom = new(3.4f, 0f, 18f);
    public const float Rise = 6f;
    public const float PlatformThickness = 0.3f;
    public const float Speed = 1.5f;
    public const float ReleaseSpeed = 1f;

    public static PlatterLift Add(LevelKit kit)
    {
        var start = new SceneObject("LiftStart", kit.Parent);
        start.Transform.Position = Bottom;
        var end = new SceneObject("LiftEnd", kit.Parent);
        end.Transform.Position = Bottom + new Vector3(0f, Rise, 0f);
        kit.Decor(PrimitiveType.Cube, "LiftRail", Bottom + new Vector3(1.1f, Rise * 0.5f + 0.5f, 0f), new Vector3(0.2f, Rise + 1f, 0.2f), Color.FromHex("#F1C40F"));

        var lift = new SceneObject("PlatterLift", kit.Parent);
        lift.Transform.Position = Bottom;
        // A moving floor: kinematic, so that whoever stands on it is carried rather than left behind.
        lift.AddComponent<Rigidbody>().IsKinematic = true;
        var platform = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "LiftPlatform", lift.Transform, Color.FromHex("#D35400")));
        platform.Transform.LocalPosition = new Vector3(0f, PlatformThickness * 0.5f, 0f);
        platform.Transform.LocalScale = new Vector3(2f, PlatformThickness, 2f);
        platform.AddComponent<BoxCollider>();
        var seatBlock = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "LiftSeat", lift.Transform, Color.FromHex("#2C3E50")));
        // At hip height over the platform, so that a rider's feet rest on it.
        float seatHeight = CharacterModel.HipsHeight;
        seatBlock.Transform.LocalPosition = new Vector3(0.6f, PlatformThickness + seatHeight * 0.5f, 0f);
        seatBlock.Transform.LocalScale = new Vector3(0.6f, seatHeight, 1f);
        seatBlock.AddComponent<BoxCollider>();
        var seat = RoomSeats.Seat(lift.Transform, "LiftSeat", Bottom + new Vector3(0.6f, PlatformThickness + seatHeight, 0f), QuaternionUtil.Euler(0f, -90f, 0f));

        var platter = lift.AddComponent<PlatterLift>();
        platter.sitPlace = seat;
        platter.startPos = start.Transform;
        platter.endPos = end.Transform;
        platter.speed = Speed;
        platter.releaseSpeed = ReleaseSpeed;
        return platter;
    }
}
