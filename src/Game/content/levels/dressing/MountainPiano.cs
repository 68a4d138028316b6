using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// A giant keyboard lying on the snow south-west of the soccer pitch, past the reward pad and clear of the
/// resting giant balls: a row of knee-high keys, and a black piano ball the player pushes into them. Each key
/// the ball strikes plays its note of a C major scale.
/// </summary>
public static class MountainPiano
{
    /// <summary>The ball starts square in front of the fourth key, so a straight push plays one clean note.</summary>
    public static readonly Vector3 BallAt = new(12.2f, 0.5f, -17f);
    /// <summary>The middle of the keys' near face, where the ball strikes them.</summary>
    public static readonly Vector3 KeysAt = new(12.5f, 0f, -19f);
    public const float KeyWidth = 0.6f;
    /// <summary>Knee-high: a ball pushed on hard rolls up over the keys, sounding each one it strikes.</summary>
    public static readonly Vector3 KeySize = new(0.56f, 0.5f, 1.6f);

    private static readonly float[] Notes = { 261.63f, 293.66f, 329.63f, 349.23f, 392f, 440f, 493.88f, 523.25f };
    private static readonly AudioClip[] Clips = new AudioClip[Notes.Length];

    public static void Build(LevelKit kit)
    {
        var white = Color.FromHex("#F7F7F2");
        var black = Color.FromHex("#22252B");
        float left = KeysAt.X - (Notes.Length - 1) * KeyWidth * 0.5f;
        for (int i = 0; i < Notes.Length; i++)
        {
            var center = new Vector3(left + i * KeyWidth, KeySize.Y * 0.5f, KeysAt.Z - KeySize.Z * 0.5f);
            var key = kit.Box("PianoKey " + i, center, KeySize, white, Quaternion.Identity);
            var sound = new SceneObject("Sound", key.Transform).AddComponent<AudioSource>();
            sound.PlayOnAwake = false;
            sound.Clip = Clip(i);
            key.AddComponent<CollisionSound>().audioSource = sound;
            // The raised black keys sit between the white ones, as on a real keyboard, for looks only.
            if (i % 7 != 2 && i % 7 != 6 && i < Notes.Length - 1)
                kit.Decor(PrimitiveType.Cube, "PianoBlackKey", center + new Vector3(KeyWidth * 0.5f, KeySize.Y * 0.5f + 0.08f, -0.35f), new Vector3(0.3f, 0.16f, 0.9f), black);
        }
        var ball = kit.Own(PrimitiveObject.Create(PrimitiveType.Sphere, "PianoBall", kit.Parent, black));
        ball.Tag = CollisionSound.PianoTag;
        ball.Transform.Position = BallAt;
        var stripe = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "PianoBallStripe", ball.Transform, white));
        stripe.Transform.LocalScale = new Vector3(1.02f, 0.16f, 1.02f);
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        body.Drag = 0.4f;
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<SoccerBall>();
    }

    private static AudioClip Clip(int i)
    {
        if (Clips[i] == null)
            Clips[i] = AudioSynth.Tone("PianoKey " + i, Notes[i], 0.7f, 0.4f, AudioWaveform.Triangle);
        return Clips[i];
    }
}
