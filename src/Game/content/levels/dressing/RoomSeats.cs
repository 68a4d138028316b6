using System.Numerics;
using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// The room's lived-in corner: a row of toy stools by the rug, some taken by sitting bots when the round
/// starts, a dance mat, and a big eye on the far wall that follows the player about.
/// </summary>
public static class RoomSeats
{
    public const int SeatCount = 8;
    public const float SeatRowZ = 5f;
    public const float FirstSeatX = -5f;
    public const float SeatSpacing = 2f;
    /// <summary>Hip height: a seated player's feet rest on the floor, and standing up leaves them on it.</summary>
    public const float StoolTop = CharacterModel.HipsHeight;
    public const float MinBotsFillRatio = 0.3f;
    public const float MaxBotsFillRatio = 0.6f;
    public static readonly Vector3 SeatTriggerSize = new(1.6f, 2f, 1.6f);
    public static readonly Vector3 DanceMatAt = new(-7f, 0f, -4f);
    public static readonly Vector3 EyeAt = new(0f, 6f, 21.2f);

    public static void Add(LevelKit kit)
    {
        var colors = new[] { Color.FromHex("#F39C12"), Color.FromHex("#8E44AD"), Color.FromHex("#16A085"), Color.FromHex("#E84393") };
        var fill = new SceneObject("SeatFiller", kit.Parent).AddComponent<FillSitPlacesWithBots>();
        fill.botPrefab = SittingBotTemplate.Get();
        fill.minBotsFillRatio = MinBotsFillRatio;
        fill.maxBotsFillRatio = MaxBotsFillRatio;
        for (int i = 0; i < SeatCount; i++)
        {
            float x = FirstSeatX + i * SeatSpacing;
            kit.Block("Stool", x, SeatRowZ, new Vector3(1f, StoolTop, 1f), StoolTop, colors[i % colors.Length]);
            fill.sitPlaces.Add(Seat(kit.Parent, "Seat " + i, new Vector3(x, StoolTop, SeatRowZ), QuaternionUtil.Euler(0f, 180f, 0f)));
        }
        DanceMat(kit);
        Eye(kit);
    }

    /// <summary>A seat whose sitter faces the way <paramref name="rotation"/> turns them, with its trigger around the seat.</summary>
    public static PlayerSitPlace Seat(Transform parent, string name, Vector3 at, Quaternion rotation)
    {
        var so = new SceneObject(name, parent);
        so.Transform.SetPositionAndRotation(at, rotation);
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = SeatTriggerSize;
        box.Center = new Vector3(0f, SeatTriggerSize.Y * 0.5f - StoolTop, 0f);
        var seat = so.AddComponent<PlayerSitPlace>();
        seat.triggerCollider = box;
        seat.animationId = PlayerAnimationId.Sitting;
        return seat;
    }

    private static void DanceMat(LevelKit kit)
    {
        kit.Decor(PrimitiveType.Cube, "DanceMat", DanceMatAt + new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.02f, 3f), Color.FromHex("#FF66CC"));
        for (int i = 0; i < 4; i++)
            kit.Decor(PrimitiveType.Cube, "DanceTile", DanceMatAt + new Vector3((i & 1) * 1.4f - 0.7f, 0.045f, (i >> 1) * 1.4f - 0.7f), new Vector3(1.1f, 0.01f, 1.1f), i % 3 == 0 ? Color.FromHex("#FFE066") : Color.FromHex("#66E0FF"));
        var area = ParkourElementKit.Zone<PlayerAnimationArea>(kit, "DanceArea", DanceMatAt + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        area.animationId = PlayerAnimationId.Dancing;
    }

    // The eyeball turns within its mount, which faces into the room: its limits are about looking straight out.
    private static void Eye(LevelKit kit)
    {
        kit.Decor(PrimitiveType.Sphere, "Eye", EyeAt, new Vector3(3f, 3f, 3f), Color.White);
        var mount = new SceneObject("EyeMount", kit.Parent);
        mount.Transform.SetPositionAndRotation(EyeAt, QuaternionUtil.Euler(0f, 180f, 0f));
        var ball = new SceneObject("EyeBall", mount.Transform);
        var iris = PrimitiveObject.Create(PrimitiveType.Sphere, "Iris", ball.Transform, Color.FromHex("#2E86DE"));
        iris.Transform.LocalPosition = new Vector3(0f, 0f, 1.25f);
        iris.Transform.LocalScale = new Vector3(1.2f, 1.2f, 0.7f);
        var pupil = PrimitiveObject.Create(PrimitiveType.Sphere, "Pupil", ball.Transform, Color.FromHex("#111111"));
        pupil.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        pupil.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.3f);
        var looking = mount.AddComponent<LookingEye>();
        looking.eyeTransform = ball.Transform;
        looking.rotateLimit = new Vector3(35f, 60f, 0f);
        looking.rotateSpeed = 3f;
    }
}
