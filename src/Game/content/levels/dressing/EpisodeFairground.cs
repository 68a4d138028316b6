/*
 * Decorates an episode's level with a pier of moving attractions and a pad for changing character.
 * Add is the entry: it places the pad, lays the pier, then lets a helper build each attraction and
 * attach the component that moves it. Pier, wheel and speaker positions are separate constants
 * that have to agree, while the carousel and balloons are offset from the pier and follow it.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// What the episodes add around their island: a fairground pier off the south shore with a turning
/// ferris wheel, a carousel, balloons drifting up and a loud speaker that fades the level's music as the
/// camera comes near; and on the island a pad offering to play the round again as another character kind.
/// </summary>
public static class EpisodeFairground
{
    public static readonly Vector3 ChangeAreaAt = new(8f, 0f, -26f);
    public static readonly Vector3 ChangeAreaSize = new(3f, 2f, 3f);
    public static readonly Vector3 PierAt = new(0f, 0.2f, -43f);
    /// <summary>
    /// Hub height, radius and pier fit closely: the lowest gondola pivot is at 9.5 - 7.5 = 2, its
    /// cabin hangs 1.1 lower and is 1.2 high, so its floor passes at 0.3, just 0.1 above the pier.
    /// Change one and check the others.
    /// </summary>
    public static readonly Vector3 WheelHub = new(0f, 9.5f, -45f);
    public static readonly Vector3 SpeakerAt = new(9f, 0.2f, -39f);
    public const float WheelRadius = 7.5f;
    public const int Gondolas = 8;
    public const float WheelSpeed = 12f;
    /// <summary>
    /// The disable radius has to stay below the fade radius, so the music has a stretch from 15 to
    /// 5 in which to fade.
    /// </summary>
    public const float SpeakerDisableRadius = 5f;
    public const float SpeakerFadeRadius = 15f;

    /// <summary>
    /// offered is the character kind the pad proposes; nothing else here depends on it.
    /// </summary>
    public static void Add(LevelKit kit, BodyType offered)
    {
        ChangeArea(kit, offered);
        kit.Block("FairgroundPier", PierAt.X, PierAt.Z, new Vector3(26f, 1f, 10f), PierAt.Y, Color.FromHex("#A0785A"));
        Wheel(kit);
        Carousel(kit, PierAt + new Vector3(-8f, 0f, 1f));
        Balloons(kit);
        var speaker = kit.Block("FairgroundSpeaker", SpeakerAt.X, SpeakerAt.Z, new Vector3(1.2f, 2f, 1f), PierAt.Y + 2f, Color.FromHex("#2D3436"));
        var fade = speaker.AddComponent<BackgroundMusicFade>();
        fade.disableRadius = SpeakerDisableRadius;
        fade.startFadeOutRadius = SpeakerFadeRadius;
    }

    /// <summary>
    /// Pad and ring are only decoration; the zone does the detecting. It is raised by half its
    /// height, so it stands on the ground and reaches up to 2. The ring lies a little higher than
    /// the pad so that it shows on top.
    /// </summary>
    private static void ChangeArea(LevelKit kit, BodyType offered)
    {
        kit.Decor(PrimitiveType.Cylinder, "ChangeCharacterPad", ChangeAreaAt + new Vector3(0f, 0.03f, 0f), new Vector3(ChangeAreaSize.X, 0.03f, ChangeAreaSize.Z), Color.FromHex("#A66CFF"));
        kit.Decor(PrimitiveType.Cylinder, "ChangeCharacterRing", ChangeAreaAt + new Vector3(0f, 0.07f, 0f), new Vector3(ChangeAreaSize.X * 0.6f, 0.02f, ChangeAreaSize.Z * 0.6f), Color.FromHex("#F8F1FF"));
        var area = ParkourElementKit.Zone<ChangeFizzetArea>(kit, "ChangeCharacterArea", ChangeAreaAt + new Vector3(0f, ChangeAreaSize.Y * 0.5f, 0f), ChangeAreaSize);
        area.bodyType = offered;
    }

    // The gondolas hang level from the turning wheel; each has a shadow on the pier when it comes low.
    private static void Wheel(LevelKit kit)
    {
        var frame = Color.FromHex("#ECF0F1");
        for (int side = -1; side <= 1; side += 2)
        {
            var leg = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "WheelLeg", kit.Parent, frame));
            // Centred halfway between pier and hub and 0.8 behind the wheel. Cabins are 1.2 deep
            // and reach back 0.6, which is where the 0.4-thick legs begin.
            leg.Transform.Position = new Vector3(side * 2.4f, (WheelHub.Y + PierAt.Y) * 0.5f, WheelHub.Z - 0.8f);
            // The sign of side tilts both legs inwards, so their tops come together towards the
            // hub.
            leg.Transform.Rotation = QuaternionUtil.Euler(0f, 0f, side * 14f);
            leg.Transform.LocalScale = new Vector3(0.4f, WheelHub.Y + 0.4f, 0.4f);
        }
        var wheel = new SceneObject("FerrisWheel", kit.Parent);
        wheel.Transform.Position = WheelHub;
        wheel.AddComponent<FerrisWheel_Rotation>().speed = WheelSpeed;
        var colors = new[] { Color.FromHex("#E74C3C"), Color.FromHex("#F1C40F"), Color.FromHex("#3498DB"), Color.FromHex("#2ECC71") };
        for (int i = 0; i < Gondolas; i++)
        {
            // Gondolas are 45 degrees apart. For i = 2 the angle is 90 degrees, so the spoke is
            // centred 3.75 above the hub, turned upright, and its gondola sits 7.5 above.
            float a = i * MathF.Tau / Gondolas;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var spoke = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "Spoke", wheel.Transform, frame));
            spoke.Transform.LocalPosition = dir * WheelRadius * 0.5f;
            spoke.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, a * Mathf.Rad2Deg);
            spoke.Transform.LocalScale = new Vector3(WheelRadius, 0.15f, 0.15f);
            var rim = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "Rim", wheel.Transform, frame));
            // A rim bar belongs between two spokes, so its angle is half a step further, 22.5
            // degrees past the spoke. The extra 90 degrees in its rotation lays it across the
            // radius.
            float mid = a + MathF.PI / Gondolas;
            rim.Transform.LocalPosition = new Vector3(MathF.Cos(mid), MathF.Sin(mid), 0f) * WheelRadius * 0.98f;
            rim.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, mid * Mathf.Rad2Deg + 90f);
            // Length of the chord between neighbouring gondolas: 2 * 7.5 * sin(22.5°), about 5.74.
            // It follows the gondola count, so the bars still meet if that changes.
            rim.Transform.LocalScale = new Vector3(2f * WheelRadius * MathF.Sin(MathF.PI / Gondolas), 0.2f, 0.2f);

            // The pivot sits on the rim and the cabin hangs below it, so keeping the pivot upright
            // keeps the cabin underneath.
            var gondola = new SceneObject("Gondola " + i, wheel.Transform);
            gondola.Transform.LocalPosition = dir * WheelRadius;
            gondola.AddComponent<FerrisWheel_SeatsPos>();
            var cabin = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "Cabin", gondola.Transform, colors[i % colors.Length]));
            cabin.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
            cabin.Transform.LocalScale = new Vector3(1.4f, 1.2f, 1.2f);
            // Parented to the level rather than the wheel, so the shadow is not carried round by
            // the rotation.
            CharacterShadows.Add(kit.Parent, cabin.Transform, 1.8f);
        }
    }

    /// <summary>
    /// The base is a fixed block; posts, horses and roof are children of the turning top, whose
    /// origin rests on the base.
    /// </summary>
    private static void Carousel(LevelKit kit, Vector3 at)
    {
        kit.Block("CarouselBase", at.X, at.Z, new Vector3(5f, 0.3f, 5f), at.Y + 0.3f, Color.FromHex("#D35400"));
        var top = new SceneObject("Carousel", kit.Parent);
        top.Transform.Position = at + new Vector3(0f, 0.3f, 0f);
        var colors = new[] { Color.FromHex("#FF7675"), Color.FromHex("#74B9FF"), Color.FromHex("#FFEAA7"), Color.FromHex("#55EFC4") };
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns measured from +z, hence sine for x and cosine for z. The colours are
            // indexed directly, so the array needs as many entries as the loop has steps.
            float a = i * MathF.Tau / 4f;
            var post = kit.Own(PrimitiveObject.Create(PrimitiveType.Cylinder, "CarouselPost", top.Transform, Color.FromHex("#F5F6FA")));
            post.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 1.8f, 1.3f, MathF.Cos(a) * 1.8f);
            post.Transform.LocalScale = new Vector3(0.12f, 1.3f, 0.12f);
            var horse = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "CarouselHorse", top.Transform, colors[i]));
            horse.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 1.8f, 1f, MathF.Cos(a) * 1.8f);
            horse.Transform.LocalScale = new Vector3(0.4f, 0.5f, 0.9f);
            // 90 degrees past its place on the circle, so each horse points along the ride. The
            // one at x 1.8 (a = 90 degrees) gets a yaw of 180 and faces -z.
            horse.Transform.LocalRotation = QuaternionUtil.Euler(0f, a * Mathf.Rad2Deg + 90f, 0f);
        }
        var roof = kit.Own(PrimitiveObject.Create(PrimitiveType.Cylinder, "CarouselRoof", top.Transform, Color.FromHex("#E84393")));
        roof.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        roof.Transform.LocalScale = new Vector3(4.6f, 0.15f, 4.6f);
        var spin = top.AddComponent<RotateY>();
        spin.rotationAngle = 360f;
        spin.duration = 8f;
    }

    // Balloons let go from the pier drift up and swell, then start again from the pier.
    private static void Balloons(LevelKit kit)
    {
        var colors = new[] { Color.FromHex("#FF4757"), Color.FromHex("#1E90FF"), Color.FromHex("#FFA502"), Color.FromHex("#2ED573"), Color.FromHex("#A55EEA") };
        // One balloon for each colour, so adding a colour adds a balloon, 1.3 further along x. Odd
        // ones stand 1.5 nearer the pier's outer edge.
        for (int i = 0; i < colors.Length; i++)
        {
            var balloon = kit.Own(PrimitiveObject.Create(PrimitiveType.Sphere, "Balloon", kit.Parent, colors[i]));
            balloon.Transform.Position = PierAt + new Vector3(4f + i * 1.3f, 1.5f, 2f - (i % 2) * 1.5f);
            var mover = balloon.AddComponent<SimpleMover>();
            mover.forward = Vector3.UnitY;
            // Each is slightly faster than the one before, from 0.02 to 0.036, so they do not rise
            // as one row.
            mover.speed = 0.02f + 0.004f * i;
            mover.MoveTime = 10f;
            mover.RandomFactorScale = 4f;
            mover.curve = Swell;
        }
    }

    /// <summary>
    /// Grows in a straight line from 0.6 at t = 0 over 0.9 at 0.5 to 1.2 at 1; the clamp holds the
    /// end values for t outside that range.
    /// </summary>
    private static float Swell(float t) => 0.6f + 0.6f * Mathf.Clamp01(t);
}
